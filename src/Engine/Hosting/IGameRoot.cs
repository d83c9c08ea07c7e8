namespace Rollway.Engine.Hosting;

/// <summary>What a host needs of a game: it registers its scenes, templates and systems, and names the first scene.</summary>
public interface IGameRoot
{
    string FirstScene { get; }
    void Configure(World world);
}
