using Rollway.Engine;
using Rollway.Game.Core.Play.Run;

namespace Rollway.Game.Core.Play.Placement;

/// <summary>One of the run controller's palette fields (an entry or a lock), to read or to fill.</summary>
public delegate ref GameObject PaletteField(StageControl control);
