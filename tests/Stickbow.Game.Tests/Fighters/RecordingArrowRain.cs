using Stickbow.Engine.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Fighters;

/// <summary>Stands in for the item manager: counts the rains it was asked for.</summary>
public sealed class RecordingArrowRain : Behaviour, IArrowRain
{
    public int Rains;

    public void PressMuaTen() => Rains++;
}
