/*
 * Every live canvas registers itself in one Shared object of the client scope, which holds the
 * wanted resolution and the last screen size seen. Each frame a canvas re-anchors its safe area
 * and has Shared look for a new screen size, so the static events serve the whole client and need
 * a live canvas to be raised.
 */
using System.Numerics;

namespace Varnhold.Foundation;

/// <summary>Keeps a canvas at the shared reference resolution, and its child "SafeArea" inside the screen's safe area.</summary>
public sealed class CanvasHelper : Widget
{
    private AnchoredRect? _safeAreaTransform;

    public static event Action? OnResolutionChange
    {
        add => All.ResolutionChanged += value;
        remove => All.ResolutionChanged -= value;
    }

    /// <summary>The screen has become wider than it is high, or the other way round.</summary>
    public static event Action? OnOrientationChange
    {
        add => All.OrientationChanged += value;
        remove => All.OrientationChanged -= value;
    }

    public static bool IsLandscape => Screen.Instance.Aspect > 1;

    private static Shared All => ClientScope.Current.Get<Shared>();

    public static Vector2 GetReferenceResolution() => All.WantedReferenceResolution;

    public static void SetAllReferenceResolutions(Vector2 resolution)
    {
        // Stored first, because the helpers read it back from Shared, as does a canvas created
        // later.
        All.WantedReferenceResolution = resolution;
        All.Helpers.ForEach(helper => helper.UpdateReferenceResolution());
    }

    /// <summary>
    /// Needs at least one live canvas, as the index throws on an empty list.
    /// </summary>
    public static Vector2 CanvasSize() => All.Helpers[0].Rect.Size;

    public static Vector2 SafeAreaSize() =>
        All.Helpers.Find(helper => helper._safeAreaTransform is not null)?._safeAreaTransform?.Size ?? CanvasSize();

    protected override void OnCreated()
    {
        All.Helpers.Add(this);
        UpdateReferenceResolution();
        _safeAreaTransform = SceneObject.Children.FirstOrDefault(child => child.Name == "SafeArea")?.Rect;
    }

    protected override void OnFrame()
    {
        _safeAreaTransform?.AnchorToSafeArea();
        All.WatchScreen();
    }

    protected override void OnDestroyed() => All.Helpers.Remove(this);

    private void UpdateReferenceResolution() =>
        SceneObject.Get<CanvasFit>()?.ReferenceResolution = All.WantedReferenceResolution;

    private sealed class Shared
    {
        private Vector2 _lastResolution = Screen.Instance.Size;

        public event Action? ResolutionChanged;
        public event Action? OrientationChanged;

        public List<CanvasHelper> Helpers { get; } = [];
        public Vector2 WantedReferenceResolution { get; set; } = new(1920, 1080);

        public void WatchScreen()
        {
            if (Screen.Instance.Size == _lastResolution)
                return;

            var wasLandscape = _lastResolution.X > _lastResolution.Y;
            // Stored before the events are raised, so the other canvases that check in the same
            // frame find no change and listeners are called once. Going from 1920 by 1080 to 1080
            // by 1920 raises the orientation event, then the resolution event.
            _lastResolution = Screen.Instance.Size;
            if (wasLandscape != IsLandscape)
                OrientationChanged?.Invoke();
            ResolutionChanged?.Invoke();
        }
    }
}
