namespace Brindle.UI.Match;

/// <summary>For trying an upgrade's effect out in a scene built by hand: a click buys it, whatever it costs.</summary>
public sealed class UpgradeItemManager : Component, IPointerClickHandler
{
    private static readonly Color s_Bought = new(0f, 0f, 1f), s_Ready = new(0f, 1f, 1f);

    public required string upgradeName;
    public required Metadata_UpgradeData m_upgradesData;

    public void OnPointerClick(PointerEvent pointer) => m_upgradesData.Unlock(upgradeName);

    protected override void Start() => m_upgradesData.InitRuntimeData();

    protected override void Update()
    {
        if (m_upgradesData.GetData(upgradeName).unlocked)
            Object.Get<Image>().Color = s_Bought;
        else if (m_upgradesData.IsReady(upgradeName))
            Object.Get<Image>().Color = s_Ready;
    }
}
