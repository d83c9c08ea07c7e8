using Rollway.Engine;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>
/// Shows a part's colour on a look that has to stand turned against that part (a tag's arrow, a lift's ramp):
/// the part keeps an unseen mesh whose colour the selection paints, and this look copies it every frame.
/// </summary>
public sealed class ColorFollower : Component
{
    public MeshRenderer? source;

    private MeshRenderer? _own;

    protected override void Start()
    {
        _own = GetComponent<MeshRenderer>();
        Copy();
    }

    protected override void Update() => Copy();

    private void Copy()
    {
        if (_own == null || source == null || !GameObject.Exists(source.GameObject)) return;
        _own.Color = source.Color;
    }
}
