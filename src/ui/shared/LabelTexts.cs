namespace Varnhold.UI;

/// <summary>Lets a screen give a label a text of the string table that then follows the language.</summary>
internal static class LabelTexts
{
    public static void Follow(this Label label, int stringId)
    {
        var text = label.SceneObject.Get<LocalizationText>();
        (text ?? label.SceneObject.Add(new LocalizationText { StringID = stringId })).SetString(stringId);
    }
}
