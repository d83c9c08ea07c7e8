using System.Globalization;
using Rollway.Engine;
using Rollway.Game.Core.Play;
using Rollway.Game.Levels.Cards;

namespace Rollway.Game.Levels;

/// <summary>
/// The level templates "Stages/stage" + level number. Each is a root object (the level instance, which
/// holds the fixed blocks) with a child tagged "stage" carrying the level base <see cref="Stage"/>, for
/// levels holding pre-placed pieces a child laying them, and an unrotated child carrying the level script.
/// Levels with a card get <see cref="LevelScript"/>; every level above 100 gets <see cref="GeneratedLevelScript"/>.
/// </summary>
public static class LevelTemplates
{
    /// <summary>The first level number that is generated rather than laid out by hand.</summary>
    public const int FirstGeneratedLevel = 101;

    /// <summary>Level base values of a generated level (its stars to collect come from the draw).</summary>
    public static readonly LevelValues GeneratedLevelValues = new(
        max_hp: 10f, max_mp: 30f, mp_star1: 10, mp_star2: 20, max_hint: 0, hint_mp: 1, stage_length: 0f);

    public static void Register(World world)
    {
        world.Templates.RegisterPattern(path =>
        {
            if (LevelNumberOf(path) is not int level) return null;
            if (LevelCardBook.Text(level) is { } card) return w => BuildCardLevel(w, level, card);
            if (level >= FirstGeneratedLevel) return w => BuildGeneratedLevel(w, level);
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

    private static GameObject BuildCardLevel(World world, int level, string card)
    {
        if (!LevelCardParser.TryParse(card, out var data, out var error))
        {
            world.Log.Warning($"level {level} cannot be built: its card is malformed: {error}");
            var (broken, _) = BuildBase(world, level, GeneratedLevelValues, 0);
            return broken;
        }
        var (root, stage) = BuildBase(world, level, data!.values, data.max_star_point);
        if (data.preplaced_pieces)
        {
            var holder = new GameObject(world, "Pre-placed pieces", root.Transform);
            holder.AddComponent<PreplacedPieces>().pieces.AddRange(PreplacedLayouts01To35.For(level));
        }
        var script = new GameObject(world, "Stage" + level, root.Transform).AddComponent<LevelScript>();
        script.stage = stage;
        script.data = data;
        script.goal_created_last = level <= 2;
        return root;
    }

    private static GameObject BuildGeneratedLevel(World world, int level)
    {
        var (root, stage) = BuildBase(world, level, GeneratedLevelValues, 0);
        var script = new GameObject(world, "Stage" + FirstGeneratedLevel, root.Transform).AddComponent<GeneratedLevelScript>();
        script.stage = stage;
        return root;
    }

    // The level base comes first among the children so that its start-up runs before the level script's.
    private static (GameObject Root, GameObject Stage) BuildBase(World world, int level, LevelValues values, int stars)
    {
        var root = GameObject.CreateTemplate(world, "stage" + level);
        var stageObject = new GameObject(world, "Stage", root.Transform, SceneTags.Stage);
        var stage = stageObject.AddComponent<Stage>();
        stage.stage_length = values.stage_length;
        stage.max_hp = values.max_hp;
        stage.max_mp = values.max_mp;
        stage.mp_star1 = values.mp_star1;
        stage.mp_star2 = values.mp_star2;
        stage.max_star_point = stars;
        stage.max_hint = values.max_hint;
        stage.hint_mp = values.hint_mp;
        return (root, stageObject);
    }
}
