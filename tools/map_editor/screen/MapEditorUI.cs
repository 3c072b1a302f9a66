/*
 * Connects the panel's controls to callbacks and applies new map sizes. OnCreated wires the
 * controls; other code sets the callbacks and sends values back through the Set methods. A size
 * travels from the two fields through OnCreateClick, and through the notice if the map would
 * shrink, to RrawLines, which rebuilds the grid, reports the size and stores it in _size. A
 * refusal or a cancel writes _size back into the fields, which otherwise hold just what is being
 * asked for.
 */
using System.Globalization;

namespace Varnhold.MapEditor;

/// <summary>The settings panel. It knows nothing of maps: it reports through callbacks and shows what it is told.</summary>
internal sealed class MapEditorUI : Behaviour
{
    /// <summary>
    /// The size last applied. It is (0,0) until the first RrawLines, so the first size never counts
    /// as shrinking.
    /// </summary>
    private IntVector2 _size;
    private SceneObject? _grid;

    public required MapCameras Cameras { get; init; }
    public required Button LoadButton { get; init; }
    public required Button SaveButton { get; init; }
    public required Button Load3DMapButton { get; init; }
    public required InputField XInputField { get; init; }
    public required InputField ZInputField { get; init; }
    public required Button CreateButton { get; init; }
    public required Label WallCountText { get; init; }
    public required Label DuneCountText { get; init; }
    public required SceneObject WoodenBoxSetting { get; init; }
    public required InputField ReviveTimeInputField { get; init; }
    public required InputField HotIdInputField { get; init; }
    public required SceneObject GolemSetting { get; init; }
    public required Label PathText { get; init; }
    public required Button ClearPathButtton { get; init; }
    public required SceneObject DuneSetting { get; init; }
    public required Label DuneIdText { get; init; }
    public required InputField DuneHotIdInputField { get; init; }
    public required SceneObject NoticeUI { get; init; }
    public required Button NoticeOkButton { get; init; }
    public required Button NoticeCancelButton { get; init; }
    public required Label FileText { get; init; }
    public required Label HintText { get; init; }
    public required Label FaultText { get; init; }
    public required SceneObject FaultSign { get; init; }
    public required SceneObject NoSettings { get; init; }

    public Action<int, int>? SizeOnChangeCallback { get; set; }
    public Action? WoodenBoxOnChangeCallback { get; set; }
    public Action? DuneOnChangeCallback { get; set; }
    public Action? ClearPathCallBack { get; set; }
    public Action? LoadCallback { get; set; }
    public Action? SaveCallback { get; set; }
    public Action? Load3DMapCallback { get; set; }

    public int ReviveTime => NumberIn(ReviveTimeInputField);
    public int HotId => NumberIn(HotIdInputField);
    public int DuneHotId => NumberIn(DuneHotIdInputField);

    private IntVector2 AskedSize => new(NumberIn(XInputField), NumberIn(ZInputField));

    /// <param name="askBeforeShrinking">False for a map that is being opened, which loses nothing.</param>
    public void SetSize(IntVector2 size, bool askBeforeShrinking = true)
    {
        // The fields are written first because OnCreateClick takes the size from them and not from
        // a parameter.
        WriteSize(size);
        if (askBeforeShrinking)
            OnCreateClick();
        else
            RrawLines(size);
    }

    public void SetWoodenBoxUI(bool enable) => ShowSetting(WoodenBoxSetting, enable);

    public void SetGolemUI(bool enable) => ShowSetting(GolemSetting, enable);

    public void SetDuneUI(bool enable) => ShowSetting(DuneSetting, enable);

    /// <summary>What keeps the map from being played, or null when nothing does.</summary>
    public void SetFault(string? fault)
    {
        FaultText.Text = fault ?? "";
        FaultSign.SetActive(fault is not null);
    }

    /// <summary>
    /// Writing the fields can set off their Changed handlers just as typing does; TileInspector
    /// ignores the call that comes back while it is copying.
    /// </summary>
    public void SetWoodenBoxInputField(int reviveTime, int hotId) =>
        (ReviveTimeInputField.Text, HotIdInputField.Text) = (Text(reviveTime), Text(hotId));

    /// <summary>
    /// Cells (1,2) and (3,4) become " (1,2) (3,4)", and an empty route clears the text.
    /// </summary>
    public void SetGolemPath(IEnumerable<IntVector2> path) =>
        PathText.Text = string.Concat(path.Select(cell => $" ({cell.X},{cell.Y})"));

    /// <summary>
    /// Fills the dune block, whereas the overload with a bool shows or hides it.
    /// </summary>
    public void SetDuneUI(int duneId, int hotId) =>
        (DuneIdText.Text, DuneHotIdInputField.Text) = (Text(duneId), Text(hotId));

    public void SetWallCount(int count) => WallCountText.Text = Text(count);

    public void SetDuneCount(int count) => DuneCountText.Text = Text(count);

    /// <summary>
    /// With 10 by 10 applied, 12 by 10 is drawn at once, 12 by 8 opens the notice, and 0 by 8 is
    /// refused and the fields return to 10 by 10. One shorter side is enough for the notice, even
    /// if the other grows.
    /// </summary>
    public void OnCreateClick()
    {
        var size = AskedSize;
        if (size.X <= 0 || size.Y <= 0)
        {
            Log.Warning("Size must great then zero.");
            RefuseSize();
        }
        else if (!MapData.IsValidSize(size))
            RefuseSize();
        else if (size.X < _size.X || size.Y < _size.Y)
            NoticeUI.SetActive(true);
        else
            RrawLines(size);
    }

    protected override void OnCreated()
    {
        // The starting values are written before the handlers are attached, so they set off no
        // callbacks. The size goes into the fields only; no grid is drawn until a size is applied.
        WriteSize(new IntVector2(10, 10));
        SetWoodenBoxInputField(reviveTime: 5, hotId: 5);
        DuneHotIdInputField.Text = "6";

        CreateButton.Clicked += OnCreateClick;
        // The size waits for a submit or the button, whereas the tile values below act on each
        // change. A half-typed 12 would otherwise ask for a side of 1.
        XInputField.Submitted += _ => OnCreateClick();
        ZInputField.Submitted += _ => OnCreateClick();
        NoticeOkButton.Clicked += OnNoticeOkClick;
        NoticeCancelButton.Clicked += OnNoticeCancelClick;
        LoadButton.Clicked += OnLoadClick;
        SaveButton.Clicked += OnSaveClick;
        Load3DMapButton.Clicked += OnLoad3DMapClick;
        ClearPathButtton.Clicked += OnClearPathClick;
        ReviveTimeInputField.Changed += OnWoodenBoxChange;
        HotIdInputField.Changed += OnWoodenBoxChange;
        DuneHotIdInputField.Changed += OnDuneChange;
    }

    protected override void OnFrame() => Cameras.UpdateCamera();

    private void OnLoadClick() => LoadCallback?.Invoke();

    private void OnSaveClick() => SaveCallback?.Invoke();

    private void OnLoad3DMapClick() => Load3DMapCallback?.Invoke();

    private void OnClearPathClick() => ClearPathCallBack?.Invoke();

    private void OnWoodenBoxChange(string value) => WoodenBoxOnChangeCallback?.Invoke();

    private void OnDuneChange(string value) => DuneOnChangeCallback?.Invoke();

    private void OnNoticeOkClick()
    {
        // The fields are read again and not remembered from when the notice opened, so the size
        // has to pass the checks once more.
        NoticeUI.SetActive(false);
        if (AskedSize is { X: > 0, Y: > 0 } size && MapData.IsValidSize(size))
            RrawLines(size);
        else
            RefuseSize();
    }

    private void OnNoticeCancelClick()
    {
        WriteSize(_size);
        NoticeUI.SetActive(false);
    }

    /// <summary>
    /// The old grid is destroyed before the new one is added, so two never lie over each other.
    /// _size is stored last: while SizeOnChangeCallback runs, it still holds the previous size.
    /// </summary>
    private void RrawLines(IntVector2 size)
    {
        _grid?.Destroy();
        _grid = Scenes.Instance.Active.Add(MapGrid.Build(size, Cameras.Plan));
        SizeOnChangeCallback?.Invoke(size.X, size.Y);
        Cameras.Frame(size);
        _size = size;
    }

    private void ShowSetting(SceneObject block, bool enable)
    {
        block.SetActive(enable);
        // Worked out after the block has been switched, since it reads the state of all three.
        // When several blocks are switched in turn, the last call settles whether the note is
        // shown.
        NoSettings.SetActive(!WoodenBoxSetting.IsActive && !GolemSetting.IsActive && !DuneSetting.IsActive);
    }

    private void RefuseSize()
    {
        GlobalScene.GetInstance().ShowInstantMessage($"A side must be a whole number from 1 to {MapData.MaxSide}.");
        // Puts back the last applied size, so a refused number does not stay in the fields.
        WriteSize(_size);
    }

    private void WriteSize(IntVector2 size) => (XInputField.Text, ZInputField.Text) = (Text(size.X), Text(size.Y));

    /// <summary>
    /// Empty, unreadable or overflowing text gives 0. For a size that leads to a refusal, while a
    /// tile value is passed on as 0.
    /// </summary>
    private static int NumberIn(InputField field) =>
        int.TryParse(field.Text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
