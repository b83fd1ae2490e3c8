namespace Brindle.UI.Match;

/// <summary>Fills the image beside it by the number of times the species has evolved.</summary>
public sealed class UIEvoLogoProgress : Component
{
    /// <summary>The fill for each number of steps.</summary>
    public required float[] steps;

    public void SetStep(int step)
    {
        if (step < steps.Length)
            Object.Get<Image>().FillAmount = steps[step];
    }
}
