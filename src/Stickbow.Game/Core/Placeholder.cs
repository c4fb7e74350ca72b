/*
 * Declares an empty type without state or behaviour, through which typeof can reach this assembly.
 */
namespace Stickbow.Game.Core;

internal static class AssemblyMarker { }
