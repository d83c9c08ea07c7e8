using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>One of the run controller's palette fields (an entry or a lock), to read or to fill.</summary>
public delegate ref GameObject PaletteField(StageControl control);
