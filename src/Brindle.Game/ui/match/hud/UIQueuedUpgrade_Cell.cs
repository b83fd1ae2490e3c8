/*
 * Fills a pooled row from an upgrade's data and empties its bar, which Setup then moves.
 */
namespace Brindle.UI.Match;

/// <summary>One row of a territory's waiting upgrades.</summary>
public sealed class UIQueuedUpgrade_Cell : PooledElement
{
    public required Image image;
    public required Label upgradeName;
    public required Image progressImage;

    public string? UpgradeId { get; private set; }

    public void Init(UpgradeData upgradeData)
    {
        UpgradeId = upgradeData.upgrade_id;
        // Parse heeds upper and lower case and throws on a name that EUpgrades lacks.
        image.Sprite = UniqueAssetData.Default.RequireAsset<UpgradeIconsData>().data[Enum.Parse<EUpgrades>(UpgradeId)];
        upgradeName.Text = Texts.Get(upgradeData.user_facing_name);
        Setup(0f);
    }

    public void Setup(float progress) => progressImage.FillAmount = progress;
}
