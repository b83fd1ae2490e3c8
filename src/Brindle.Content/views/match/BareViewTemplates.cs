/*
 * Makes a full-screen root named after the view's type, adding only that component.
 */
namespace Brindle.Content.Views;

public static class BareViewTemplates
{
    public static T Build<T>(Transform? parent) where T : FasterUIView, new() =>
        parent.View(typeof(T).Name).Object.Add<T>();
}
