namespace Brindle.Tutorial;

/// <summary>Something on screen whose parts the tutorial points at.</summary>
public interface ITutorialAccess
{
    /// <summary>The part that a key of <see cref="TutorialString"/> names; none for another view's key.</summary>
    Component? GetTutorialViewElement(string key);
}
