namespace Varnhold.Ecs;

/// <summary>One step of a feature. It takes part in the phases whose interfaces it has.</summary>
public interface ISystem;

/// <summary>Runs once, when the feature starts.</summary>
public interface IInitializeSystem : ISystem
{
    void Initialize();
}

/// <summary>Runs in every simulated frame.</summary>
public interface IExecuteSystem : ISystem
{
    void Execute();
}

/// <summary>Runs once after an update's frames, however many there were.</summary>
public interface ICleanupSystem : ISystem
{
    void Cleanup();
}

/// <summary>Runs once, when the feature ends.</summary>
public interface ITearDownSystem : ISystem
{
    void TearDown();
}
