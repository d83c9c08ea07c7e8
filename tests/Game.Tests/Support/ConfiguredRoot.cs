using Rollway.Engine;
using Rollway.Engine.Hosting;

namespace Rollway.Game.Tests.Support;

/// <summary>Boots a game root and runs a test's own set-up right after the game's configuration.</summary>
public sealed class ConfiguredRoot : IGameRoot
{
    private readonly IGameRoot _game;
    private readonly Action<World>? _configured;

    public ConfiguredRoot(IGameRoot game, Action<World>? configured)
    {
        _game = game;
        _configured = configured;
    }

    public string FirstScene => _game.FirstScene;

    public void Configure(World world)
    {
        _game.Configure(world);
        _configured?.Invoke(world);
    }
}
