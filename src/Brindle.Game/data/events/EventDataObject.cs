namespace Brindle.Data;

/// <summary>A data asset that holds one event.</summary>
public class EventDataObject(EventData gameEvent)
{
    public EventData Event => gameEvent;

    /// <summary>An event that offers the given paths of evolution, all free and without effect.</summary>
    protected static EventData StageChoice(EventData basis, string description, params string[] paths) => basis with
    {
        user_facing_description = description,
        choices = [.. paths.Select(path => EventChoiceData.Named($"{path}_stage"))],
    };
}
