namespace Varnhold.UI;

/// <summary>
/// The turning ring of the player's heroes. It has five places, of which the two at the back are out of sight and
/// are given other heroes while it turns, so it can carry any number.
/// </summary>
internal sealed class HeroScrollView : Behaviour
{
    public const int Places = 5;
    public const float StepAngle = 360f / Places;

    private const float LargestScale = 1.08f;
    private const float TurnSeconds = 0.2f;
    private const float BehindDepth = 1;

    private List<int> _skinList = [];
    private int _nowIndex;
    private bool _isScrolling;
    private float _angle;

    /// <summary>Another hero has come to the front.</summary>
    public event Action<DesignSkinData>? FrontChanged;

    public required UIDragHandler DragArea { get; init; }
    public required CarouselSlot[] Slots { get; init; }
    public required Transform Center { get; init; }
    public required Transform LookTarget { get; init; }
    public required Transform InvisibleWall { get; init; }

    public CarouselSlot Front => Slots[_nowIndex];

    public void Refresh(IEnumerable<int> heroes)
    {
        var gamesPlayed = AccountManager.Instance.Db.BattleStatistics.CharacterUseTimes;
        _skinList = CarouselOrder.Of(heroes, gamesPlayed).ConvertAll(HeroPreferences.SkinOf);
        if (_skinList.Count == 0)
            return;
        for (var i = 0; i < Places; i++)
            Slots[i].Load(i, _skinList[i % _skinList.Count]);
        StopTasks();
        (_isScrolling, _angle) = (false, 0);
        TurnTo(0);
        FindFront();
    }

    public void RotateStep(bool clockwise)
    {
        if (!_isScrolling && _skinList.Count > 0)
            StartTask(Rotate(clockwise));
    }

    protected override void OnCreated() => DragArea.OnDragCb = RotateHero;

    // A turn that is cut short goes back to where it began.
    protected override void OnDisabled()
    {
        _isScrolling = false;
        TurnTo(_angle);
    }

    protected override void OnFrame()
    {
        // The ring grows into a taller view only so far that its left hero stays clear of the menu.
        var scale = Math.Min(LobbyCamera.Tallness, LargestScale);
        if (Center.LocalScale.X != scale)
            Center.LocalScale = new Vector3(scale);
    }

    private static int Wrap(int value, int count) => (value % count + count) % count;

    private IEnumerable<Wait> Rotate(bool clockwise)
    {
        _isScrolling = true;
        Front.HideHero();
        var end = _angle + (clockwise ? StepAngle : -StepAngle);
        for (var time = 0f; time < TurnSeconds; )
        {
            UpdateHero(clockwise);
            time += Clock.DeltaTime;
            TurnTo(float.Lerp(_angle, end, Math.Min(time / TurnSeconds, 1)));
            yield return Wait.Frame;
        }
        (_isScrolling, _angle) = (false, end % 360);
        FindFront();
        Front.HeroShow();
    }

    private void TurnTo(float angle)
    {
        Center.LocalAngles = new Vector3(0, angle, 0);
        foreach (var slot in Slots)
        {
            slot.Place.SetActive(slot.Depth <= InvisibleWall.Position.Z);
            slot.Place.Transform.LookAt(LookTarget.Position);
        }
    }

    private void FindFront()
    {
        _nowIndex = Array.IndexOf(Slots, Slots.MinBy(slot => slot.Depth));
        FrontChanged?.Invoke(Front.Skin!);
    }

    /// <summary>Gives the two places at the back the heroes that follow the last one in sight.</summary>
    private void UpdateHero(bool clockwise)
    {
        var behind = Enumerable.Range(0, Places).Where(i => Slots[i].Depth > Center.Position.Z + BehindDepth).ToList();
        if (behind is not [var first, var second])
            return;
        if (second - first > 1)
            (first, second) = (second, first);

        var (step, nearer, farther) = clockwise ? (1, first, second) : (-1, second, first);
        var lastInSight = Slots[Wrap(nearer - step, Places)].Index;
        Restock(Slots[nearer], lastInSight + step);
        Restock(Slots[farther], lastInSight + 2 * step);
    }

    private void Restock(CarouselSlot slot, int index)
    {
        index = Wrap(index, _skinList.Count);
        if (slot.Index != index)
            slot.Load(index, _skinList[index]);
    }

    private void RotateHero(Vector2 delta) => Front.Place.Transform.LocalAngles -= new Vector3(0, delta.X, 0);
}
