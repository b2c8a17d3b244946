namespace LogicLands.Platform.Services;

/// <summary>Hands an address that has already been checked to the system's handler.</summary>
public interface IUrlLauncher
{
    bool Launch(string url);
}
