using System.Numerics;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Levels.Record;

/// <summary>
/// One hint object: made from "Objects/" + <see cref="Kind"/> at <see cref="Position"/>, turned by
/// <see cref="Yaw"/> degrees about the vertical axis; it shows how the piece placed there must stand.
/// </summary>
public sealed record HintObject(string Kind, Vector3 Position, float Yaw)
{
    /// <summary>The kinds a hint step may place: one per piece that hints can show.</summary>
    public static readonly IReadOnlyList<string> Kinds = PieceCatalog.HintKinds.ToArray();

    public string TemplatePath => TemplatePathOf(Kind);

    /// <summary>The template path of a hint kind: "Objects/" + kind.</summary>
    public static string TemplatePathOf(string kind) => ObjectPaths.Object(kind);
}
