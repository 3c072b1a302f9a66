namespace Varnhold.Foundation;

/// <summary>The frame rate, averaged over quarter-second windows so that a readout of it holds still.</summary>
public sealed class FPSCalculator(float fps)
{
    public const float UpdateTime = 0.25f;

    private int _frameCounter;
    private float _elapsedTime;

    public float FramePerSecond { get; private set; } = fps;

    public void Update(float deltaTime)
    {
        _frameCounter++;
        _elapsedTime += deltaTime;
        if (_elapsedTime <= UpdateTime)
            return;

        FramePerSecond = _frameCounter / _elapsedTime;
        _frameCounter = 0;
        _elapsedTime = 0;
    }
}
