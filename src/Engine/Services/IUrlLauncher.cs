namespace Rollway.Engine.Services;

/// <summary>Shows a web address to the player, in whatever the platform opens addresses with.</summary>
public interface IUrlLauncher
{
    /// <summary>What opens the addresses, as messages name it.</summary>
    string Name { get; }

    /// <summary>Opens an absolute http or https address, already checked and escaped; says whether it was handed on.</summary>
    bool Open(string address);
}
