using Rollway.Game.Levels.Read;

namespace Rollway.Game.Tests.Levels;

/// <summary>The level cards the game ships, read once for the level tests, and their level numbers as test data.</summary>
public static class ShippedLevels
{
    public static readonly LevelCardBook Book = LevelCardBook.Embedded();

    public static TheoryData<int> Numbers => new(Book.Numbers);
}
