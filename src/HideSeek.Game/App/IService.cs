namespace HideSeek.Game.App;

/// <summary>A plain service that start-up registers and initialises.</summary>
public interface IService
{
    /// <summary>Sets the service up.</summary>
    void Init();
}
