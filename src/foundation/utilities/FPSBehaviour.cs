namespace Varnhold.Foundation;

/// <summary>The frame-rate meter. It is made on first use and goes with its scene.</summary>
public sealed class FPSBehaviour : Behaviour
{
    private const string Name = "FPSBehaviour";

    public static FPSBehaviour Instance =>
        ClientScope.Current.Find<FPSBehaviour>()
        ?? Scenes.Instance.Active.Add(new SceneObject(Name)).Add<FPSBehaviour>();

    public FPSCalculator FpsCalculator { get; } = new(fps: 30);

    protected override void OnCreated() => ClientScope.Current.Set(this);

    protected override void OnFrame() => FpsCalculator.Update(Clock.DeltaTime);

    protected override void OnDestroyed() => ClientScope.Current.Set<FPSBehaviour>(null);
}
