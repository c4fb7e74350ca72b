/*
 * Checks that KeyMap covers the engine's Key enum one to one, with spot checks at the ends of its
 * letter and digit ranges.
 */
using Raylib_cs;
using Stickbow.Desktop.Input;
using Stickbow.Engine.Input;

namespace Stickbow.Desktop.Tests.Input;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_its_own_raylib_key()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        // Order counts too: the map must list its keys in ascending enum value, without None.
        Assert.Equal(keys, KeyMap.All.Select(m => m.Key));
        // Two engine keys sharing a Raylib key would make the distinct count smaller.
        Assert.Equal(keys.Length, KeyMap.All.Select(m => m.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Num0, KeyboardKey.Zero)]
    [InlineData(Key.Num9, KeyboardKey.Nine)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.RightControl, KeyboardKey.RightControl)]
    public void Ranges_line_up(Key key, KeyboardKey expected) => Assert.Equal(expected, KeyMap.ToRaylib(key));
}
