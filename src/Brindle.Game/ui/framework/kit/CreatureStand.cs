namespace Brindle.UI.FasterUI;

/// <summary>Stands a pooled creature model within a screen.</summary>
public static class CreatureStand
{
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
        block.SetColor("_Emission", Color.Black);
        block.SetFloat("_UniformScale", holder.WorldScale.X * scale.X);
        model.SetPropertyBlock(block);
    }

    public static void SetLayerRecursive(SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (Transform child in root.Transform.Children)
            SetLayerRecursive(child.Object, layer);
    }
}
