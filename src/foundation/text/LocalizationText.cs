namespace Varnhold.Foundation;

/// <summary>Shows a text of the string table on its object's label, and follows changes of language.</summary>
public sealed class LocalizationText : Component
{
    public int StringID { get; set; }

    /// <summary>Shows another text from now on.</summary>
    public void SetString(int stringId)
    {
        StringID = stringId;
        UpdateText();
    }

    protected override void OnEnabled()
    {
        UpdateText();
        GameEvents.OnLanguageChange.AddListener(UpdateText);
    }

    protected override void OnDisabled() => GameEvents.OnLanguageChange.RemoveListener(UpdateText);

    private void UpdateText() => SceneObject.Get<Label>()?.Text = StringHelper.GetString(StringID);
}
