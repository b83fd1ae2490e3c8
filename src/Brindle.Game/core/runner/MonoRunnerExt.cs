namespace Brindle.Core;

public static class MonoRunnerExt
{
    /// <summary>Runs each command of a list once; a cancelled one is replaced by the last.</summary>
    public static void ExecuteRoutines(this MonoRunner runner, FasterList<IMonoRunnerCommand> list)
    {
        for (int i = 0, count = list.Count; i < count;)
        {
            if (list[i].CancellationStatus)
            {
                list.UnorderedRemoveAt(i);
                count--;
            }
            else
            {
                list[i++].OnExecute();
            }
        }
    }
}
