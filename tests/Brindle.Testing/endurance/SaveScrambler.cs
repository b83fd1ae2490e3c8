using System.Reflection;

namespace Brindle.Testing;

/// <summary>
/// Damages a save's values instead of its bytes. Flipped bits mostly break the file or change nothing that matters;
/// this finds the saves that pass the game's check and still make no sense.
/// </summary>
public sealed class SaveScrambler(Random random)
{
    private const int Changes = 12;

    private static readonly float[] s_Numbers = [0f, 1f, -1f, 2f, 3f, 0.5f, 7f, 40f, -40f, 199f, 1e-30f, 9e7f, -9e7f];
    private static readonly int[] s_WholeNumbers = [0, 1, -1, 2, 3, 4, 5, 9, 40, 103, int.MaxValue, int.MinValue];

    /// <summary>Changes the save on disk value by value, taking back each change that the game refuses.</summary>
    public void Scramble(HeadlessHost host)
    {
        byte[] accepted = File.ReadAllBytes(UserFiles.Save);
        for (int i = 0; i < Changes; i++)
        {
            globalSave save = NrbfReader.Decode(globalSave.Layout, new MemoryStream(accepted));
            string change = "";
            Change(save, ref change);
            byte[] changed = NrbfWriter.Encode(globalSave.Layout, save);
            File.WriteAllBytes(UserFiles.Save, changed);
            if (!LoadSaveManager.IsContinueButton())
                continue;
            accepted = changed;
            Story.Add(change);
        }

        host.TakeErrors();
        File.WriteAllBytes(UserFiles.Save, accepted);
    }

    /// <summary>The changes that were accepted.</summary>
    public List<string> Story { get; } = [];

    private object? Change(object? value, ref string story)
    {
        object? changed = value switch
        {
            bool flag => !flag,
            float => Pick(s_Numbers),
            int => Pick(s_WholeNumbers),
            Enum => Enum.ToObject(value.GetType(), Pick(s_WholeNumbers)),
            InitialData entry => entry with { value = Pick(s_Numbers) },
            Queue<string> => new Queue<string>([Pick(Enum.GetNames<EUpgrades>())]),
            List<string> => new List<string> { "event_1", "event_1", "" },
            Array { Length: > 0 } array => ChangeElement(array, ref story),
            globalSave or newgamedataSave or TerritoryData or Metadata_LocalTerritoryData =>
                ChangeField(value, ref story),
            _ => value,
        };
        if (!story.Contains('='))
            story += $"={(changed is InitialData tuning ? tuning.value : changed)}";
        return changed;
    }

    private Array ChangeElement(Array array, ref string story)
    {
        int index = random.Next(array.Length);
        story += $"[{index}]";
        array.SetValue(Change(array.GetValue(index), ref story), index);
        return array;
    }

    private object ChangeField(object record, ref string story)
    {
        FieldInfo field = Pick([.. record.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
            .SelectMany(field => Enumerable.Repeat(field, WeightOf(field)))]);
        story += $".{field.Name}";
        field.SetValue(record, Change(field.GetValue(record), ref story));
        return record;
    }

    // The tuning and the territories hold most of the values, so they get most of the changes.
    private static int WeightOf(FieldInfo field) =>
        field.Name is nameof(globalSave.saveInitialData) or nameof(globalSave.saveTerritoryData) ? 8 : 1;

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
