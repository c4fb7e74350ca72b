using Stickbow.Engine.Core;
using Stickbow.Engine.UI;

namespace Stickbow.Game.UI;

/// <summary>
/// Keeps an interface canvas whole on wide screens: wider than 16:9 it scales by the height, so
/// nothing runs off the top and bottom; at 16:9 or narrower it scales by the width.
/// </summary>
public sealed class MoveMobile : Behaviour
{
    public const float WideAspect = 1.7777778f;

    protected override void Awake()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas == null) return;
        var aspect = Runtime.Screen.Width / (float)Runtime.Screen.Height;
        canvas.Scaler.MatchWidthOrHeight = aspect > WideAspect ? 1f : 0f;
    }
}
