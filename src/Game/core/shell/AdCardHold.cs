using Rollway.Engine;
using Rollway.Engine.Ads;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// Holds the game still while a local ad card covers the window, as a phone does under a full-screen ad: the time
/// scale is 0 from the end of the frame in which the card appears (after that frame's scene load, if any, so no
/// frame of play runs under the card) and comes back when the card closes. Does nothing with any other ads provider.
/// </summary>
public sealed class AdCardHold : IWorldSystem
{
    private bool _holding;
    private float _heldTimeScale = 1f;

    public void BeforeUpdate(World world) { }

    public void EndOfFrame(World world)
    {
        if (world.Ads is not LocalAdsProvider local) return;
        var time = world.Time;
        if (local.Showing != null)
        {
            // A scene loaded under the card sets the time scale back to 1: that is the scale to return to.
            if (!_holding || time.TimeScale != 0f) _heldTimeScale = time.TimeScale;
            _holding = true;
            time.TimeScale = 0f;
        }
        else if (_holding)
        {
            _holding = false;
            time.TimeScale = _heldTimeScale;
        }
    }
}
