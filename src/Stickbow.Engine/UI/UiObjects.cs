using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;

namespace Stickbow.Engine.UI;

/// <summary>Shortcuts for assembling UI hierarchies in scene builders.</summary>
public static class UiObjects
{
    /// <summary>A root object with an overlay canvas at the given sorting order.</summary>
    public static Canvas CreateCanvas(this Scene scene, string name, int sortingOrder = 0, int sortingLayer = 0)
    {
        var go = scene.Create(name);
        var canvas = go.AddComponent(new Canvas { SortingOrder = sortingOrder, SortingLayer = sortingLayer });
        RectTransform.Of(go);
        return canvas;
    }

    /// <summary>A child with a RectTransform, anchored and pivoted at the parent's centre unless told otherwise.</summary>
    public static RectTransform CreateUiChild(this GameObject parent, string name, Vector2 size = default)
    {
        var rt = RectTransform.Of(parent.CreateChild(name));
        if (size != default) rt.SizeDelta = size;
        return rt;
    }

    public static RectTransform CreateUiChild(this Component parent, string name, Vector2 size = default)
        => parent.GameObject.CreateUiChild(name, size);

    /// <summary>The object's RectTransform, added if missing.</summary>
    public static RectTransform Rect(this GameObject go) => RectTransform.Of(go);
}
