namespace Varnhold.UI;

/// <summary>Lets a screen give a label a text of the string table that then follows the language.</summary>
internal static class LabelTexts
{
    public static void Follow(this Label label, int stringId) =>
        label.SceneObject.TryAddComponent<LocalizationText>().SetString(stringId);
}
