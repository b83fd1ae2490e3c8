namespace Brindle.Services;

/// <summary>Reads the loosely typed values that a back end sends; each gives none for one that does not fit.</summary>
internal static class ReplyValues
{
    public static bool? ToTruth(object value) => Converted(value, Convert.ToBoolean);

    public static int? ToInteger(object? value) => value is null ? null : Converted(value, Convert.ToInt32);

    private static T? Converted<T>(object value, Func<object, T> convert) where T : struct
    {
        try
        {
            return convert(value);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return null;
        }
    }
}
