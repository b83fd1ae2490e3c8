/*
 * Takes four shots of an island for each seed: early, late, near and with a fight. Take builds the
 * island afresh, then changes it step by step, so a shot shows the changes made before it and the
 * order of the calls matters. Populate sets the territories' states, Hover and StageFight add
 * highlights and combat, and Shoot aims the camera and waits before the picture.
 */
using Brindle.Content.Models;
using Brindle.Content.Scenes;

namespace Brindle.Tools.Shots;

/// <summary>Several islands, early and late, near and far, with every status and highlight on show.</summary>
internal static class IslandWalk
{
    private const float FarHeight = 97f, NearHeight = 36f;

    private static readonly uint[] s_Seeds = [3883103, 77, 424242];
    private static readonly Vector2 s_Middle = new(0.5f, 2f);
    /// <summary>
    /// Hex coordinates whose three parts add up to zero, as in 2 - 4 + 2.
    /// </summary>
    private static readonly int3 s_Home = new(2, -4, 2), s_Dangerous = new(0, -3, 3), s_Hunted = new(4, -7, 3);

    public static void BuildScene() => MapCamera.Add(MapCamera.MatchStart);

    public static void Take(ShotHost host)
    {
        foreach (uint seed in s_Seeds)
        {
            TestIsland island = Build(host, seed);
            island.Click(s_Home);
            Shoot(host, $"island-{seed}-early", s_Middle, FarHeight);

            // Clears the selection left by the click, so the later shots do not show it.
            island.Views[s_Home].Deselect();
            Populate(island);
            Shoot(host, $"island-{seed}-late", s_Middle, FarHeight);

            Hover(island, new int3(1, -3, 2), ETerritoryDragState.Valid);
            Hover(island, new int3(1, -4, 3), ETerritoryDragState.Invalid);
            Shoot(host, $"island-{seed}-near", new Vector2(15f, 12f), NearHeight);

            StageFight(host, island);
            Shoot(host, $"island-{seed}-fight", island.Views[s_Hunted].Transform.Position.XZ(), NearHeight);
        }
    }

    private static TestIsland Build(ShotHost host, uint seed)
    {
        // Assets and systems from the previous island are cleared before the scene loads, and a
        // frame runs before the new island is built in it.
        ReusableAssets.Clear();
        SystemProvider.Clear();
        Scenes.Load(0);
        host.RunFrames();
        var island = new TestIsland(seed);
        host.Await(island.Ready);
        host.Await(Clouds.CreateGenerator().Init());
        host.Await(AssetLoader.LoadAsync(Sea.Ocean)).Instantiate();
        return island;
    }

    private static void Populate(TestIsland island)
    {
        foreach (int3 key in island.Views.Keys)
        {
            // Status falls off with distance from home. The dangerous territory is tested first
            // because it is two steps away and would otherwise come out as SETTLED.
            OcuppationStatus last = HexGrid.Distance(key, s_Home) switch
            {
                _ when key == s_Dangerous => OcuppationStatus.DANGEROUS,
                <= 1 => OcuppationStatus.SENTIENT,
                2 => OcuppationStatus.SETTLED,
                3 => OcuppationStatus.MIGRATING,
                4 => OcuppationStatus.UNOCCUPIED,
                _ => OcuppationStatus.UNKNOWN,
            };

            // Creatures arrive with a migration, so every populated territory passes through one.
            if (last > OcuppationStatus.MIGRATING)
                island.Change(key, record => record with { occupationStatus = OcuppationStatus.MIGRATING });
            island.Change(key, record => record with { occupationStatus = last });
        }

        foreach (int3 key in (int3[])[s_Dangerous, s_Hunted])
        {
            // The record and the view are told separately: the change sets the data, and the
            // request asks the view for the predator.
            island.Change(key, record => record with { existsPredator = true });
            island.Views[key].Request(TerritoryEvent.ADD_PREDATOR);
        }

        island.Views[s_Home].Request(TerritoryEvent.ADD_FIGHTER);
        island.Views[s_Home].Request(TerritoryEvent.SET_DENS);
    }

    private static void StageFight(ShotHost host, TestIsland island)
    {
        int3 helper = HexGrid.GetNeighbor(s_Hunted, 0);
        foreach (int3 key in (int3[])[s_Hunted, helper])
        {
            island.Views[key].Request(TerritoryEvent.ADD_FIGHTER);
            island.Views[key].Request(TerritoryEvent.SET_DENS);
        }

        island.Views[s_Hunted].Request(TerritoryEvent.COMBAT_START);
        // Time has to pass after the requests before the fighter's position is read for the assist
        // line.
        host.RunSeconds(1f);
        Vector3 above = island.Views[s_Hunted].PropsLocator.FighterPosition + Space.Up * 5f;
        var assist = new CombatAssistLineData { sourceIndex = helper, combatUnit = { type = CombatUnitType.Fighter } };
        ReusableAssets.GetAsset<CombatAssistLineController>()!.Setup(above, above, assist, delay: false);
        EventBuffer.Add(default(PredatorRetreatEvent));
        EventBuffer.Publish(new PredatorRetreatEvent { from = s_Hunted, to = HexGrid.GetNeighbor(s_Hunted, 2) });
    }

    private static void Hover(TestIsland island, int3 key, ETerritoryDragState state) =>
        island.Views[key].ReportTerritoryDragStateAction(state, ETerritoryDragAction.PlaceDen);

    private static void Shoot(ShotHost host, string name, Vector2 target, float height)
    {
        Transform camera = Camera.Main!.Transform;
        // Moves along the view line through the target until the camera is at the wanted height.
        // With Forward.Y at -0.5 and a height of 36 the factor is -72, so it backs away and Y
        // becomes 36. A level camera would divide by zero.
        camera.Position = target.AtHeight(0f) + camera.Forward * (height / camera.Forward.Y);
        // Gives animations and effects set off just before time to play before the shot.
        host.RunSeconds(2.2f);
        host.Shot(name);
    }
}
