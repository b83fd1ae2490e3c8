namespace Brindle.Content.Views;

/// <summary>The builders of places where a creature stands, seen three-quarters on and a little from above.</summary>
public static class CreatureStages
{
    private const float Tilt = -16f, Turn = 128f;

    /// <summary>A plinth's width, in the units of a creature's model.</summary>
    private const float PlinthWidth = 2.9f;
    private const float PlinthShape = 0.36f;

    /// <summary>The holder of a model, whose feet are at a point counted from the parent's middle.</summary>
    /// <param name="scale">The canvas units that one unit of the model takes.</param>
    public static Transform CreatureStage(this Transform parent, float x, float y, float scale)
    {
        RectTransform stage = parent.Box(At.Centre(x, y, 0, 0), "Stage");
        stage.Object.Add<ModelStage>();
        Transform holder = new SceneObject("Creature", stage).Transform;
        holder.LocalRotation = Space.Euler(Tilt, 0f, 0f) * Space.Euler(0f, Turn, 0f);
        holder.LocalScale = new Vector3(scale);
        return holder;
    }

    /// <summary>A <see cref="CreatureStage"/> on a slab of the island.</summary>
    public static Transform Plinth(this Transform parent, float x, float y, float scale)
    {
        parent.Slab(x, y, scale);
        return parent.CreatureStage(x, y, scale);
    }

    private static void Slab(this Transform parent, float x, float y, float scale)
    {
        const float TopAboveMiddle = 0.11f;
        float width = PlinthWidth * scale, height = width * PlinthShape;
        At at = At.Centre(x, y - height * TopAboveMiddle, width, height);
        parent.Icon(Sprite.Svg("pictures/cells/slab.svg"), at);
    }
}
