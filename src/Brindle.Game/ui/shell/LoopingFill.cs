namespace Brindle.UI.Shell;

/// <summary>The sign that work is going on: an image that fills, empties and fills again.</summary>
internal static class LoopingFill
{
    public static IEnumerator<Wait> Until(Task task, Image image, float fillsPerSecond)
    {
        for (float fill = 0f; !task.IsCompleted;)
        {
            fill += Clock.DeltaTime * fillsPerSecond;
            image.FillAmount = fill = fill >= 1f ? 0f : fill;
            yield return Wait.NextFrame;
        }
    }
}
