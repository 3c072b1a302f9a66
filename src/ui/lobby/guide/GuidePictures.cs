/*
 * Composes the picture for each guide lesson from a background, whose path holds the lesson's
 * name, and a cast of figures, emblems and keys laid over it. Build is the way in; Cast chooses
 * the pieces, and the small helpers below it place them around the picture's centre.
 */
namespace Varnhold.UI;

/// <summary>The guide's pictures: a drawn scene, with the game's own heroes, icons and keys set on it.</summary>
internal static class GuidePictures
{
    /// <summary>
    /// The name must have both a background of that name and a case in Cast.
    /// </summary>
    public static SceneObject Build(string lesson) =>
        Kit.Box("Picture", Kit.Picture(out _, $"Room/Guide/{lesson}")).With(Cast(lesson)).Size(464, 320);

    /// <summary>
    /// Positions are offsets from the centre of a 464 by 320 picture, so its edges lie at 232
    /// either way across and 160 up and down. A name without a case throws instead of leaving a
    /// picture empty. In "Skills", Q puts its disc at (0, -88) and its key at (42, -122), while the
    /// mouse, whose key text is a path longer than one character, becomes an icon at (-130 + 42,
    /// -118) = (-88, -118).
    /// </summary>
    private static SceneObject[] Cast(string lesson) =>
        lesson switch
        {
            "Score" =>
            [
                Figure("KnightAttack", -110, -28),
                Figure("Berserker", 120, -28),
                Sign("UI/Emblem/Crown", 0, 108, 84),
            ],
            "IronBox" => [Figure("IronBox", 90, -4, 260), Figure("MageAttack", -112, -28)],
            "LevelUp" =>
            [
                Figure("ArcherCheer", 0, -16, 260),
                Sign("UI/Emblem/Sword", -150, 10, 80),
                Sign("UI/Emblem/Heart", 150, 10, 80),
            ],
            "Dunes" =>
            [
                Figure("Rogue", -70, 16).Looping(Motion.Fade(1, 0.4f), 1.4f),
                Kit.Picture(out _, "Room/Guide/DuneFront"),
            ],
            "Supplies" =>
            [
                Figure("HealerRun", -110, -24),
                Sign("UI/Emblem/Heart", 110, 10, 112).Looping(Motion.Enter(0, 16), 0.8f),
            ],
            "Golems" => [Figure("Golem", 80, 4, 300), Figure("ArcherRun", -140, -50, 180)],
            "Move" =>
            [
                Figure("KnightRun", 120, -16),
                KeyAt("W", -120, 40),
                KeyAt("A", -184, -28),
                KeyAt("S", -120, -28),
                KeyAt("D", -56, -28),
            ],
            "Skills" =>
            [
                Figure("MageAttack", -140, 56, 180),
                .. Control("Room/Guide/Mouse", "MageBolt", -130),
                .. Control("Q", "MageNova", 0),
                .. Control("E", "Dash", 130),
            ],
            "Items" =>
            [
                Figure("Healer", -130, 60, 170),
                Figure("Knight", 130, 60, 170),
                .. Control("1", "ItemHeal", -130),
                .. Control("2", "ItemTravel", 0),
                .. Control("3", "ItemSight", 130),
            ],
            _ => throw new ArgumentOutOfRangeException(nameof(lesson)),
        };

    /// <summary>
    /// Takes only the file name, since the cast share one folder; Sign takes a full path.
    /// </summary>
    private static SceneObject Figure(string name, float x, float y, float size = 230) =>
        Sign($"Room/Guide/Cast/{name}", x, y, size);

    private static SceneObject Sign(string path, float x, float y, float size) =>
        Kit.Icon(path, size).At(Anchor.Center, x, y);

    /// <summary>
    /// The cap is enlarged through its transform, as KeyCap is given no size here.
    /// </summary>
    private static SceneObject KeyAt(string key, float x, float y, float scale = 1.4f)
    {
        var cap = Kit.KeyCap(key).At(Anchor.Center, x, y);
        cap.Transform.LocalScale = new Vector3(scale);
        return cap;
    }

    /// <param name="key">A letter, or the path of a picture.</param>
    private static SceneObject[] Control(string key, string skill, float x) =>
        [
            Kit.Disc(out _, Theme.PanelTop, 100, Kit.Icon($"UI/Skill/{skill}", 76)).At(Anchor.Center, x, -88),
            key.Length == 1 ? KeyAt(key, x + 42, -122, 1.1f) : Sign(key, x + 42, -118, 64),
        ];
}
