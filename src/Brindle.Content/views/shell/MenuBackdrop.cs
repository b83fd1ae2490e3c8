/*
 * Composes the menu background on a canvas of its own, from back to front: sky, sun, clouds, sea,
 * ripples, island, then the lookout and the fern. The order of the calls is the order of drawing,
 * so the sea is laid over the parts of the cloud wheels below the horizon. The wheels and their
 * speeds go to the background behaviour, while Sway moves the ripples, birds and fern.
 */
namespace Brindle.Content.Views;

/// <summary>The sunlit island behind the menus. Clouds ride two wheels with hubs far below the horizon.</summary>
public static class MenuBackdrop
{
    private const float Horizon = 0.65f;

    /// <summary>The sea's picture reaches above the horizon by the height of the far coast.</summary>
    private const float SeaTop = Horizon * 760f / 700f;
    private const float WheelRadius = 6000f;

    private static readonly string[] s_Clouds = ["cloud_a", "cloud_b", "cloud_c"];

    public static void Add()
    {
        Transform root = CanvasRoot.Create("Backdrop").Transform;
        // The fixed seed gives the same scene at each start. The clouds draw from it before the
        // ripples do, so changing the number of clouds also moves the ripples.
        var scatter = new Random(11);

        root.Band("sky", new At(new(0f, Horizon), Vector2.One, Vector2.Zero, new Vector2(0f, 4f)));
        root.Icon(MenuArt.Picture("sun"), Spot(0.84f, Horizon, 760, 760) with { Offset = new Vector2(258f, 264f) });
        root.Object.Add(new UIBackground
        {
            clouds1 = root.CloudWheel(scatter, count: 72, width: 220f, lowest: 16f, highest: 150f),
            clouds2 = root.CloudWheel(scatter, count: 40, width: 420f, lowest: 170f, highest: 380f),
            speed1 = 0.05f,
            speed2 = 0.12f,
        });
        root.Band("sea", new At(Vector2.Zero, new(1f, SeaTop), Vector2.Zero, Vector2.Zero));
        root.Ripples(scatter);

        Transform island = root.Icon(MenuArt.Picture("island"), At.Centre(310, -56, 1330, 855)).Transform;
        island.Bird(At.TopLeft(400, 60, 48, 21), phase: 0f);
        island.Bird(At.TopLeft(470, 100, 36, 16), phase: 0.08f);
        island.Bird(At.TopRight(300, 70, 40, 18), phase: 0.55f);

        root.Icon(MenuArt.Picture("lookout"), At.BottomRight(-2, -64, 476, 357));
        root.Icon(MenuArt.Picture("fern"), At.BottomLeft(-40, -40, 400, 382))
            .Object.Add(new Sway { Seconds = 7f, Degrees = 2.5f });
    }

    private static At Spot(float x, float y, float width, float height) =>
        new(new Vector2(x, y), new Vector2(x, y), Vector2.Zero, new Vector2(width, height));

    private static void Band(this Transform root, string picture, At at) =>
        root.Icon(MenuArt.Picture(picture), at).Fit = ImageFit.Stretch;

    private static RectTransform CloudWheel(
        this Transform root, Random scatter, int count, float width, float lowest, float highest)
    {
        RectTransform wheel = root.Box(Spot(0.5f, Horizon, 0, 0) with { Offset = new(0f, -WheelRadius) }, "Clouds");
        for (int i = 0; i < count; i++)
        {
            // Each cloud gets an equal slot and strays over at most 0.6 of it, so neighbours keep
            // their order. With 72 clouds a slot is 5 degrees: cloud 0 falls between 0 and 3,
            // cloud 1 between 5 and 8.
            Quaternion turn = Space.Euler(0f, 0f, 360f * (i + 0.6f * scatter.NextSingle()) / count);
            // The hub lies one radius below the horizon, so at the top of the turn a cloud stands
            // just its drawn height above the horizon.
            Vector3 place = turn.Rotate(Space.Up) * (WheelRadius + Scalar.Lerp(lowest, highest, scatter.NextSingle()));
            Sprite cloud = MenuArt.Picture(s_Clouds[i % s_Clouds.Length]);
            wheel.Icon(cloud, At.Centre(place.X, place.Y, width, width / 3f), Color.White.WithAlpha(0.9f))
                .Transform.LocalRotation = turn;
        }

        return wheel;
    }

    private static void Ripples(this Transform root, Random scatter)
    {
        const int Count = 26;
        for (int i = 0; i < Count; i++)
        {
            // Cycles through 0, 1/3, 2/3 and 1, so neighbours lie at different depths. The
            // farthest get the smallest width and a y of 0.49 to 0.61, the nearest the largest and
            // 0.02 to 0.14.
            float nearness = i % 4 / 3f, width = Scalar.Lerp(48f, 104f, nearness);
            float y = Scalar.Lerp(Horizon - 0.04f, 0.14f, nearness) - 0.12f * scatter.NextSingle();
            Image ripple = root.Icon(MenuArt.Picture("ripple"), Spot((i + 0.5f) / Count, y, width, width / 8f));
            ripple.Object.Add(
                new Sway { Seconds = 6f, Phase = scatter.NextSingle(), Travel = new(16f, 0f), Fades = ripple });
        }
    }

    private static void Bird(this Transform island, At at, float phase) => island
        .Icon(MenuArt.Picture("bird"), at)
        .Object.Add(new Sway { Seconds = 16f, Phase = phase, Travel = new Vector2(90f, 18f), Degrees = -12f });
}
