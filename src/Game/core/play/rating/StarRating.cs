using Rollway.Engine;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shell;

namespace Rollway.Game.Core.Play.Rating;

/// <summary>
/// The attempt's stars: the stars picked up during the run, the rating by the mana left at the goal, and the star
/// images that show both (images 2 and 3 the rating, image 4 the last star picked up).
/// </summary>
internal sealed class StarRating(StageControl control)
{
    /// <summary>A star was picked up; the last one lights star image 4.</summary>
    public void PickUp()
    {
        var world = control.World;
        if (PlayLookups.LevelBase(world)!.max_star_point == control.star_point + 1) PlayLookups.SetGraphicColor(control.star_point4, Color.White);
        control.star_point += 1;
        PlayLookups.Sound(world)!.PlaySoundGetStar();
    }

    /// <summary>Rates the attempt by the mana left: 3 from the level's second mark, 2 from its first, else 1.</summary>
    public void Rate()
    {
        var world = control.World;
        var level = PlayLookups.LevelBase(world)!;
        int mana = PlayLookups.ManaMeter(world)!.mp;
        int rating;
        if (mana >= level.mp_star2)
        {
            rating = 3;
            PlayLookups.SetGraphicColor(control.star_point2, Color.White);
            PlayLookups.SetGraphicColor(control.star_point3, Color.White);
        }
        else if (mana >= level.mp_star1)
        {
            rating = 2;
            PlayLookups.SetGraphicColor(control.star_point2, Color.White);
            PlayLookups.SetGraphicColor(control.star_point3, Color.Black);
        }
        else
        {
            rating = 1;
            PlayLookups.SetGraphicColor(control.star_point2, Color.Black);
            PlayLookups.SetGraphicColor(control.star_point3, Color.Black);
        }
        AppObject.Control(world)!.star_num = rating;
    }

    /// <summary>A new attempt shows the three rating stars lit and the last-star image dark.</summary>
    public void ShowForNewAttempt()
    {
        PlayLookups.SetGraphicColor(control.star_point1, Color.White);
        PlayLookups.SetGraphicColor(control.star_point2, Color.White);
        PlayLookups.SetGraphicColor(control.star_point3, Color.White);
        PlayLookups.SetGraphicColor(control.star_point4, Color.Black);
    }
}
