/*
 * Names seven consecutive days by zero-based number, so Day7 is 6.
 */
namespace Stickbow.Game.Core;

public enum Day { Day1 = 0, Day2 = 1, Day3 = 2, Day4 = 3, Day5 = 4, Day6 = 5, Day7 = 6 }
