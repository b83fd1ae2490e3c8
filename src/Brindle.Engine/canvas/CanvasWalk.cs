/*
 * Walks the tree depth first from the root, adding an object's graphics before its children's,
 * since later items are drawn over earlier ones. On the way down a CanvasState gathers matrix,
 * clip, alpha and pointer settings, which are stored with each graphic. Each child starts from a
 * copy, so what it inherits cannot reach its siblings.
 */
namespace Brindle.Engine.Canvas;

/// <summary>Flattens a canvas into its graphics in drawing order, for painting and hit testing alike.</summary>
internal static class CanvasWalk
{
    public static void Collect(CanvasRoot root, List<CanvasItem> items)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        Visit(root.Transform, new CanvasState(CanvasRoot.CanvasToScreen, screen, 1f, 0f, true, root), items);
    }

    private static void Visit(Transform element, CanvasState state, List<CanvasItem> items)
    {
        IReadOnlyList<Component> components = element.Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Ends the visit before anything is added, so the children are left out too.
            if (components[i] is SubCanvas { Enabled: false })
                return;
            if (components[i].Enabled)
                Inherit(components[i], ref state);
        }

        // A second pass, so that a group or clip listed after a graphic on the same object still
        // applies to it.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
                items.Add(new CanvasItem(graphic, graphic.RectTransform.Rect, state));
        }

        for (int i = 0; i < element.Children.Count; i++)
        {
            Transform child = element.Children[i];
            if (child.Object.ActiveSelf)
                Visit(child, state with { ToScreen = child.LocalToParent() * state.ToScreen }, items);
        }
    }

    private static void Inherit(Component component, ref CanvasState state)
    {
        switch (component)
        {
            case CanvasGroup group:
                // Nested groups multiply: 0.5 inside 0.5 gives 0.25.
                state.Alpha *= Scalar.Clamp01(group.Alpha);
                state.BlocksRaycasts &= group.BlocksRaycasts;
                break;
            case RectClip clip:
                state.Clip = state.Clip.Intersection(clip.GetRect().Rect.Transformed(state.ToScreen));
                break;
            case SubCanvas branch:
                state.Raycaster = branch;
                break;
            case Control control:
                // Replaces rather than adds, so the innermost enabled control decides.
                state.Highlight = control.Highlight;
                break;
        }
    }
}
