namespace Brindle.UI.Match;

/// <summary>The upgrades that wait to take effect on a territory. The camera is held while it is unfolded.</summary>
public sealed class UpgradeQueueList : Component
{
    private const float FoldSeconds = 0.4f;
    private const int RowsInAdvance = 5;

    /// <summary>The part of the progress image that is in view.</summary>
    private const float EmptyFill = 0.25f, FullFill = 0.75f;

    public required Template<UIQueuedUpgrade_Cell> queuedUpgradeCellTemplate;
    public required Transform queuedUpgradeContainer;

    /// <summary>The list, at its unfolded height.</summary>
    public required RectTransform queuedUpgradesRect;

    /// <summary>Rides on the list's upper edge.</summary>
    public required RectTransform queuedUpgradesButtonRect;
    public required Image queuedUpgradeProgressImage;
    public required Figure countText;

    private readonly List<UIQueuedUpgrade_Cell> m_Rows = [];
    private float m_UnfoldedHeight;
    private Routine? m_Animation;

    public bool IsUnfolded { get; private set; }

    public IReadOnlyList<UIQueuedUpgrade_Cell> Rows => m_Rows;

    private float TargetHeight => IsUnfolded ? m_UnfoldedHeight : 0f;

    /// <summary>Brings the rows into line with a queue, whose first upgrade has made some progress.</summary>
    public void Show(Queue<string> upgrades, float progress, Metadata_UpgradeData catalogue)
    {
        int count = 0;
        foreach (string id in upgrades)
        {
            UIQueuedUpgrade_Cell row = count < m_Rows.Count ? m_Rows[count] : AddRow();
            if (row.UpgradeId != id)
                row.Init(catalogue.GetData(id));
            row.Setup(count++ == 0 ? progress : 0f);
        }

        KeepRows(count);
        countText.Show("{0}", count);
        queuedUpgradeProgressImage.FillAmount = count == 0 ? 0f : Scalar.Lerp(EmptyFill, FullFill, progress);
    }

    public void Clear() => KeepRows(0);

    public void SetUnfolded(bool unfolded)
    {
        IsUnfolded = unfolded;
        CameraController.ChangeCameraStatus(unfolded ? ECameraStatus.Paused : ECameraStatus.Playing);
        float start = queuedUpgradesRect.Size.Y;
        m_Animation?.Stop();
        m_Animation = StartRoutine(Tween.EaseOut.Steps(
            FoldSeconds, eased => SetHeight(Scalar.LerpUnclamped(start, TargetHeight, eased))));
    }

    protected override void Awake()
    {
        m_UnfoldedHeight = queuedUpgradesRect.Size.Y;
        ReusableAssets.RegisterUniqueAsset(queuedUpgradeCellTemplate, RowsInAdvance);
    }

    // Whatever put the list away has taken charge of the camera, so the list comes back folded.
    protected override void OnEnable()
    {
        IsUnfolded = false;
        SetHeight(0f);
    }

    private UIQueuedUpgrade_Cell AddRow()
    {
        UIQueuedUpgrade_Cell row = ReusableAssets.GetAsset<UIQueuedUpgrade_Cell>()!;
        row.Transform.SetParent(queuedUpgradeContainer, keepWorldPlacement: false);
        row.Transform.SetAsLastSibling();
        m_Rows.Add(row);
        return row;
    }

    private void KeepRows(int count)
    {
        for (int last = m_Rows.Count - 1; last >= count; last--)
        {
            ReusableAssets.RecycleAsset(m_Rows[last]);
            m_Rows.RemoveAt(last);
        }

        if (count == 0 && IsUnfolded && IsActiveAndEnabled)
            SetUnfolded(false);
    }

    private void SetHeight(float height)
    {
        queuedUpgradesButtonRect.AnchoredPosition += Vector2.UnitY * (height - queuedUpgradesRect.Size.Y);
        queuedUpgradesRect.Size = queuedUpgradesRect.Size with { Y = height };
    }
}
