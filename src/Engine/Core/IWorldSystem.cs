namespace Rollway.Engine;

/// <summary>A part of the engine that runs at fixed points of every frame (the interface event system, audio).</summary>
public interface IWorldSystem
{
    /// <summary>After the physics steps, before the components' frame steps.</summary>
    void BeforeUpdate(World world);

    /// <summary>After destroys and scene loads, last in the frame.</summary>
    void EndOfFrame(World world);
}
