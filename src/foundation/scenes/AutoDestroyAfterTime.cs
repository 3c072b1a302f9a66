namespace Varnhold.Foundation;

/// <summary>Destroys its object once that has been shown for some time.</summary>
public sealed class AutoDestroyAfterTime : Behaviour
{
    private float _totalTime;

    /// <summary>In seconds.</summary>
    public float DestoryTime { get; set; }

    public bool IsResetTimeAfterStart { get; set; }

    public void ResetTime() => _totalTime = 0;

    protected override void OnStarted()
    {
        if (IsResetTimeAfterStart)
            ResetTime();
    }

    protected override void OnFrame()
    {
        _totalTime += Clock.DeltaTime;
        if (_totalTime > DestoryTime)
            SceneObject.Destroy();
    }
}
