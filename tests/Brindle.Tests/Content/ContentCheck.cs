/*
 * Checks that the game's content is complete. It loads the asset tables and puts every view
 * template and the menu backdrop into a headless scene, then Gather walks by reflection through
 * all objects reachable from there and collects them in m_Parts. Queries over that set and over
 * the tables yield one line for each thing that is lacking, and the test fails with the whole
 * list. Gather has to run before the queries, which see only what it has collected.
 */
using System.Collections;
using System.Reflection;
using Brindle.Content.Tables;
using Brindle.Content.Views;
using Brindle.Tests.Game.Data;

namespace Brindle.Tests.Content;

/// <summary>Goes through every table and every view's template, and names whatever they need but lack.</summary>
public sealed class ContentCheck
{
    /// <summary>
    /// Compared by reference, so that two equal but separate objects are both visited, while one
    /// met again is not, which ends cycles.
    /// </summary>
    private readonly HashSet<object> m_Parts = new(ReferenceEqualityComparer.Instance);

    [Fact]
    public void NothingIsMissing()
    {
        using var host = new HeadlessHost();
        host.Await(UniqueAssetData.Default.LoadData(DataAssets.Label));
        var shelf = new SceneObject("Shelf");
        shelf.SetActive(false);
        foreach (AssetReference view in ViewTemplates.Label.Members)
            ((ViewTemplate)host.Await(AssetLoader.LoadAsync(view))).Template.Instantiate(shelf.Transform);
        MenuBackdrop.Add();
        // Comes after the views and the backdrop are in place, since the walk finds only what
        // hangs in the scene at this moment.
        Gather(Scenes.Roots);
        Gather(UniqueAssetData.Default);

        string[] missing =
        [
            .. MissingOfSpecies(),
            .. MissingPredators(),
            .. MissingMembers(),
            .. DrawingsNamed().Except(DrawingsOnDisk()).Select(path => $"the drawing {path}"),
            .. DrawingsOnDisk().Except(DrawingsNamed()).Select(path => $"a use for the drawing {path}"),
            .. KeysNamed().Except(TextFile.Read().Keys).Select(key => $"the text {key}"),
        ];
        Assert.True(missing is [], $"Missing:\n{string.Join('\n', missing)}");
    }

    private static T Asset<T>() where T : class => UniqueAssetData.Default.RequireAsset<T>();

    /// <summary>
    /// A description equal to that of a fresh EvolutionNode counts as never filled in. A species
    /// that lacks two things gives two lines.
    /// </summary>
    private static IEnumerable<string> MissingOfSpecies() =>
        from species in Asset<SpeciesEvoData>().species.WithDescendants()
        from need in new (string What, bool Met)[]
        {
            ("name", species.name != ""),
            ("description", species.description != new EvolutionNode().description),
            ("icon", species.icon is not null),
            ("model", species.content is not null),
        }
        where !need.Met
        select $"the {need.What} of the species '{species.name}'";

    /// <summary>
    /// The stage's number is the index into the chain's nodes: a stage of value 2 asks for the
    /// third. ElementAtOrDefault turns a chain that is too short into null, so it is reported just
    /// like a node without content.
    /// </summary>
    private static IEnumerable<string> MissingPredators() =>
        from chain in Asset<PredatorsData>().predators
        from stage in Enum.GetValues<EvolutionStage>().Except([EvolutionStage.NotStarted])
        where chain.Value.WithDescendants().ElementAtOrDefault((int)stage)?.content is null
        select $"the predator of {chain.Key} at {stage}";

    /// <summary>
    /// Paths are made relative and given forward slashes, so that they compare equal to the paths
    /// the sprites name on Windows too.
    /// </summary>
    private static IEnumerable<string> DrawingsOnDisk() =>
        Directory.EnumerateFiles(ShippedAssets.Directory, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(ShippedAssets.Directory, file).Replace('\\', '/'));

    /// <summary>A table by enumeration, such as that of the clips, has a row for each member but "none".</summary>
    private IEnumerable<string> MissingMembers() =>
        from table in m_Parts.OfType<IDictionary>()
        let types = table.GetType().GenericTypeArguments
        where types is [{ IsEnum: true }, _] && table.Count > 0
        from member in Enum.GetValues(types[0]).Cast<Enum>()
        where !table.Contains(member) && !member.ToString().Equals("none", StringComparison.OrdinalIgnoreCase)
        select $"the {types[1].Name} of {types[0].Name}.{member}";

    private IEnumerable<string> DrawingsNamed() => m_Parts.OfType<SvgSprite>().Select(sprite => sprite.Path);

    /// <summary>
    /// Upgrades and events are read from a new MatchData, the other keys from the tables and the
    /// gathered parts. A key used in several places is reported once, since Except drops
    /// duplicates.
    /// </summary>
    private IEnumerable<string> KeysNamed()
    {
        var match = new MatchData();
        return
        [
            .. match.Upgrades.data.Values.SelectMany(u => new[] { u.user_facing_name, u.user_facing_description }),
            .. match.Events.randomEvents.Select(gameEvent => gameEvent.user_facing_description),
            .. match.Events.randomEvents.SelectMany(gameEvent => gameEvent.choices, (_, choice) => choice.choice_text),
            .. Asset<HintsData>().data.Values.SelectMany(hint => new[] { hint.title, hint.message }),
            .. Asset<SpeciesEvoData>().species.WithDescendants().Select(species => species.description),
            .. m_Parts.OfType<LocalizedText>().Select(text => text.LabelKey),
            .. m_Parts.OfType<TooltipController>().Select(tooltip => tooltip.messageLocalizationKey),
        ];
    }

    private void Gather(object? part)
    {
        // Primitives must stop here: an int has a field of its own type, which would be boxed anew
        // each time, pass as unseen and keep the walk going for ever. Add comes last and returns
        // false for a part already visited.
        if (part is null or string or Delegate or MemberInfo or Task || part.GetType().IsPrimitive || part is Enum
            || !m_Parts.Add(part))
            return;
        // A collection is walked by its items, not its fields; a dictionary yields pairs, whose
        // fields then lead to key and value. A HashSet is no ICollection, so its items are reached
        // through its inner array.
        foreach (object? within in part is ICollection items ? items.Cast<object?>() : FieldsOf(part))
            Gather(within);
    }

    private static IEnumerable<object?> FieldsOf(object part)
    {
        const BindingFlags Own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Reflection does not return a base type's private fields from the derived type, so each
        // level is asked in turn, and DeclaredOnly keeps inherited fields from coming twice.
        for (Type? type = part.GetType(); type is not null; type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(Own))
                yield return field.GetValue(part);
        }
    }
}
