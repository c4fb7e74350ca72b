/*
 * Selects the folder layout in UserFolders, where Linux is the fallback.
 */
namespace Stickbow.Engine.Platform;

public enum HostOs { Linux, Windows, MacOS }
