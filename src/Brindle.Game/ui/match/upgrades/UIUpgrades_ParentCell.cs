namespace Brindle.UI.Match;

/// <summary>Marks the cell beside it as the root of a branch, which takes a new pose as the branch deepens.</summary>
public sealed class UIUpgrades_ParentCell : Component
{
    private const float MoveSeconds = 0.5f;

    /// <summary>The root's pose at each depth, starting with nothing bought.</summary>
    public required ParentCellDepthData[] cellDepthData;

    /// <summary>The lines that leave the root.</summary>
    public List<UIUpgrades_BranchController> childBranches = [];

    private Routine? m_SettingPropertiesAnimation;
    private bool m_FinishedAnimating = true;
    private int m_CurrentDepth;

    /// <summary>Moves one pose on, at most, for a purchase that lies deeper than the present pose.</summary>
    public void ChildUnlocked(int depth, bool animated)
    {
        if (m_CurrentDepth >= cellDepthData.Length - 1)
            return;
        if (m_CurrentDepth < depth)
            m_CurrentDepth++;
        SetDepthProperties(animated);
    }

    public void ResetBranchExposed() => childBranches.ForEach(static branch => branch.SetExposed(0f));

    public void SetDepthProperties(bool animated)
    {
        m_SettingPropertiesAnimation?.Stop();
        m_FinishedAnimating = !animated;
        ParentCellDepthData pose = cellDepthData[m_CurrentDepth];
        if (animated)
            m_SettingPropertiesAnimation = StartRoutine(MoveTo(pose));
        else
            (Transform.LocalPosition, Transform.LocalScale) = (pose.position, new Vector3(pose.uniformScale));
    }

    protected override void Awake() => Object.Get<UIUpgrades_Cell>().SetIsParent(this);

    protected override void OnEnable()
    {
        if (!m_FinishedAnimating)
            SetDepthProperties(animated: false);
    }

    private IEnumerator<Wait> MoveTo(ParentCellDepthData pose)
    {
        (Vector3 position, Vector3 scale) = (Transform.LocalPosition, Transform.LocalScale);
        yield return Tween.Ease(MoveSeconds, progress =>
        {
            Transform.LocalPosition = Vector3.Lerp(position, pose.position, progress);
            Transform.LocalScale = Vector3.Lerp(scale, new Vector3(pose.uniformScale), progress);
        });
        m_FinishedAnimating = true;
    }
}

public readonly record struct ParentCellDepthData(Vector3 position, float uniformScale);
