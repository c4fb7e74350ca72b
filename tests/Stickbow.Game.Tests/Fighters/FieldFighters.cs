using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Fighters;

/// <summary>The fighters a director holds on its field, in the order they joined it.</summary>
internal static class FieldFighters
{
    // A destroyed fighter has already left the field's children, so every child found is standing.
    public static IEnumerable<T> Of<T>(Manager manager) where T : StickMan
    {
        var field = manager.characterTF!;
        for (var i = 0; i < field.ChildCount; i++)
            if (field.GetChild(i).GameObject.GetComponent<T>() is { } f) yield return f;
    }
}
