using Rollway.Engine;

namespace Rollway.Desktop.Scenes;

/// <summary>Asks the application to close when Escape is pressed.</summary>
internal sealed class QuitOnEscape : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) World.App.Quit();
    }
}
