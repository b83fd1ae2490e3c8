namespace Brindle.Map;

public enum ECulledState
{
    VisibleClose = 0,
    VisibleFar = 1,
    NotVisible = 2,
}

/// <summary>Something that is told when it comes into the camera's view or leaves it.</summary>
public interface ICulledObject
{
    void CullingStateChanged(ECulledState state);
}
