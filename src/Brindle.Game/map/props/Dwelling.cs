namespace Brindle.Map;

/// <summary>The pooled prop that serves for dens and for houses, with a look for each.</summary>
public sealed class Dwelling : ReusableProp
{
    public required SceneObject denLook;
    public required SceneObject houseLook;

    public void ShowAs(bool den)
    {
        denLook.SetActive(den);
        houseLook.SetActive(!den);
    }
}
