/*
 * Gathers the sprites of upgrades, habitats and eight events, checks that no two are equal, and
 * parses each file they name to see that it has an area.
 */
using Brindle.Content.Tables;
using Svg.Skia;

namespace Brindle.Tests.Content.Tables;

public class IllustrationTests
{
    [Fact]
    public void EveryUpgradeHabitatAndEventHasADrawingOfItsOwnThatCanBeRead()
    {
        SvgSprite[] sprites =
        [
            .. Enum.GetValues<EUpgrades>().Where(upgrade => upgrade != EUpgrades.none).Select(Illustrations.Upgrade),
            .. Enum.GetValues<Ecosystem>().Select(Illustrations.Habitat),
            .. Enumerable.Range(1, 8).Select(number => Illustrations.Event($"event_{number}")),
        ];
        Assert.Distinct(sprites);

        // A sprite without an overlay yields a null path, which `OfType` drops. Layers shared by
        // several sprites are then parsed once.
        var layers = sprites.SelectMany(sprite => new[] { sprite.Path, sprite.Overlay?.Path }).OfType<string>();
        Assert.All(layers.Distinct(), path =>
        {
            using SKSvg drawing = SKSvg.CreateFromFile(Path.Combine(ShippedAssets.Directory, path));
            Assert.False(drawing.Picture!.CullRect.IsEmpty);
        });
    }
}
