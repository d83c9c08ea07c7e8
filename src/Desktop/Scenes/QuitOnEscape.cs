using Rollway.Engine;
using Rollway.Engine.Services;

namespace Rollway.Desktop.Scenes;

/// <summary>Asks the application to close when Escape is pressed.</summary>
internal sealed class QuitOnEscape : Component
{
    private readonly IApplicationServices _services;

    public QuitOnEscape(IApplicationServices services) => _services = services;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) _services.Quit();
    }
}
