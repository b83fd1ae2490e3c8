namespace Brindle.UI.FasterUI;

/// <summary>Stands a pooled creature model within a screen.</summary>
public static class CreatureStand
{
    private const string Emission = "_Emission";

    /// <summary>Puts a model upright on a holder, at a scale, on the holder's layer and without any glow.</summary>
    public static void Place(ReusableCharacter model, Transform holder, Vector3 scale)
    {
        model.Transform.SetParent(holder, keepWorldPlacement: false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = scale;
        SetLayerRecursive(model.Object, holder.Object.Layer);

        var block = new PropertyBlock();
        model.GetPropertyBlock(block);
        block.SetColor(Emission, Color.Black);
        block.SetFloat("_UniformScale", holder.WorldScale.X * scale.X);
        model.SetPropertyBlock(block);
    }

    /// <summary>Makes a model glow: black is its usual look, and white leaves only its shape.</summary>
    public static void SetGlow(ReusableCharacter model, Color glow)
    {
        var block = new PropertyBlock();
        model.GetPropertyBlock(block);
        block.SetColor(Emission, glow);
        model.SetPropertyBlock(block);
    }

    /// <summary>Gives a model, if there is one, back to its pool fit for the map, and forgets it.</summary>
    public static void Release(ref ReusableCharacter? model)
    {
        if (model is null)
            return;
        SetLayerRecursive(model.Object, 0);
        model.SetPropertyBlock(new PropertyBlock());
        UniqueAssetData.Default.RequireAsset<SpeciesEvoData>().ReturnSpecie(model);
        model = null;
    }

    public static void SetLayerRecursive(SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (Transform child in root.Transform.Children)
            SetLayerRecursive(child.Object, layer);
    }
}
