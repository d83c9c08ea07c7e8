using System.Globalization;
using Rollway.Engine;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Levels.Read;
using Rollway.Game.Levels.Record;

namespace Rollway.Game.Levels.Run;

/// <summary>
/// The level templates "Stages/stage" + level number. Each is a root object (the level instance, which
/// holds the fixed blocks) with a child tagged "stage" carrying the level base <see cref="Stage"/>, for
/// levels holding pre-placed pieces a child laying them, an unrotated child carrying the level script and, for the
/// levels with a tutorial, last, the tutorial overlay with its cursor.
/// Levels with a card in the book get <see cref="LevelScript"/>; every other level above 100 gets <see cref="Stage101"/>.
/// </summary>
public static class LevelTemplates
{
    /// <summary>The first level number that is generated rather than laid out by hand.</summary>
    public const int FirstGeneratedLevel = 101;

    /// <summary>
    /// Level base values of a generated level (its stars to collect come from the draw), set from the route finder's
    /// survey of 200 seeded draws (bench/RouteFinder): the routes it proved cost 57 mana at the median, 116 at the
    /// 90th percentile and 133 at most. The mana is the 90th-percentile route's cost + 7, as a hand-made level's is
    /// its route's + 7; three stars for spending no more than the median route (66 left), two for no more than the
    /// 90th-percentile route (7 left); one mana top-up (+20) covers the dearest route. Health is that of every
    /// hand-made level. There are no hint steps, so no hint is offered for an ad.
    /// </summary>
    public static readonly LevelValues GeneratedLevelValues = new(
        MaxHp: 10f, MaxMp: 123f, MpStar1: 7, MpStar2: 66, MaxHint: 0, HintMp: 1, StageLength: 0f);

    /// <summary>
    /// Registers the level templates: the levels the card book has a card for, and the generated levels. The book is
    /// asked for when a level's template is first looked up.
    /// </summary>
    public static void Register(World world, Func<LevelCardBook> cards)
    {
        world.Templates.RegisterPattern(path =>
        {
            if (LevelNumberOf(path) is not int level) return null;
            var book = cards();
            if (book.Has(level)) return w => BuildCardLevel(w, level, book);
            if (level >= FirstGeneratedLevel) return w => BuildGeneratedLevel(w, level, book.Boards);
            return null;
        });
    }

    /// <summary>The level number of a template path "Stages/stage" + N (N written plainly in decimal), or none.</summary>
    public static int? LevelNumberOf(string path)
    {
        if (!path.StartsWith(ObjectPaths.LevelPrefix, StringComparison.Ordinal)) return null;
        var digits = path[ObjectPaths.LevelPrefix.Length..];
        if (digits.Length == 0 || digits.Length > 9 || digits[0] == '0' || !digits.All(char.IsAsciiDigit)) return null;
        return int.Parse(digits, CultureInfo.InvariantCulture);
    }

    private static GameObject BuildCardLevel(World world, int level, LevelCardBook book)
    {
        if (!book.TryRead(level, out var data, out var error))
        {
            world.Log.Warning($"level {level} cannot be built: its card is malformed: {error}");
            var (broken, _) = BuildBase(world, level, GeneratedLevelValues, 0);
            return broken;
        }
        var (root, stage) = BuildBase(world, level, data!.Values, data.StarsToCollect);
        if (data.PreplacedPieces.Count > 0)
        {
            var holder = new GameObject(world, "Pre-placed pieces", root.Transform);
            holder.AddComponent<PreplacedPieces>().pieces.AddRange(data.PreplacedPieces);
        }
        var script = new GameObject(world, "Stage" + level, root.Transform).AddComponent<LevelScript>();
        script.stage = stage;
        script.data = data;
        if (data.TutorialOverlay != null) TutorialOverlays.AddTo(world, root, data.TutorialOverlay);
        return root;
    }

    private static GameObject BuildGeneratedLevel(World world, int level, SharedBoards boards)
    {
        var (root, stage) = BuildBase(world, level, GeneratedLevelValues, 0);
        var script = new GameObject(world, "Stage" + FirstGeneratedLevel, root.Transform).AddComponent<Stage101>();
        script.stage = stage;
        script.boards = boards;
        return root;
    }

    // The level base comes first among the children so that its start-up runs before the level script's.
    private static (GameObject Root, GameObject Stage) BuildBase(World world, int level, LevelValues values, int stars)
    {
        var root = GameObject.CreateTemplate(world, "stage" + level);
        var stageObject = new GameObject(world, "Stage", root.Transform, SceneTags.Stage);
        var stage = stageObject.AddComponent<Stage>();
        stage.stage_length = values.StageLength;
        stage.max_hp = values.MaxHp;
        stage.max_mp = values.MaxMp;
        stage.mp_star1 = values.MpStar1;
        stage.mp_star2 = values.MpStar2;
        stage.max_star_point = stars;
        stage.max_hint = values.MaxHint;
        stage.hint_mp = values.HintMp;
        return (root, stageObject);
    }
}
