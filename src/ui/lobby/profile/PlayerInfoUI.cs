/*
 * Shows the player's own profile, reading the account store again on each enable, so values
 * changed elsewhere appear the next time the page is enabled. OnCreated wires the two editors to
 * the page: the name panel hands back a new name, which goes straight into the label, and the
 * avatar picker hands back an id, which goes through ChangeAvatar, the same path that RefreshUI
 * takes. Closing the page saves the settings.
 */
using static System.FormattableString;

namespace Varnhold.UI;

/// <summary>The player's own profile: name and avatar to change, ranks, collection and record.</summary>
internal sealed class PlayerInfoUI : LobbyPage
{
    public required SelectAvatarUI SelectAvatarScript { get; init; }
    public required ChangeNickNameUI ChangeNamePanel { get; init; }
    public required Button ChangeNameButton { get; init; }
    public required Button ChangeAvatarButton { get; init; }
    public required Image AvatarImage { get; init; }
    public required Label PlayerNameText { get; init; }
    public required RankDisplay Rank { get; init; }
    public required RankDisplay BestRank { get; init; }
    public required Label UnlockCharacterText { get; init; }
    public required Label UnlockSkinText { get; init; }
    public required Label PlayTimesText { get; init; }
    public required Label WinRateText { get; init; }
    public required Label AccountText { get; init; }

    private static DataStorage Db => AccountManager.Instance.Db;

    public override void Close()
    {
        Db.SaveSettings();
        base.Close();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ChangeNamePanel.SetCallback(name => PlayerNameText.Text = name);
        SelectAvatarScript.SetCallback(ChangeAvatar);
        ChangeNameButton.Clicked += () => ChangeNamePanel.Visible = true;
        ChangeAvatarButton.Clicked += () => SelectAvatarScript.Visible = true;
    }

    protected override void OnEnabled() => RefreshUI();

    private void RefreshUI()
    {
        // Goes through the same method as a real change, so OnAvatarChange is dispatched on each
        // refresh, even when the avatar is the one already shown.
        ChangeAvatar(Db.AvatarId);
        InitPlayerData();
    }

    private void InitPlayerData()
    {
        PlayerNameText.Text = Db.Nickname;
        AccountText.SetNumber(Db.Id);
        Rank.Show(Db.Rank);
        BestRank.Show(Db.TopRank);

        var design = DesignManager.Instance;
        var heroes = design.GetTable<DesignCharacterTable>().NumData;
        UnlockCharacterText.Text = Invariant($"{Db.UnlockCharacters.Count} / {heroes}");
        UnlockSkinText.Text = Invariant($"{Db.Skins.Count} / {design.GetTable<DesignSkinTable>().NumData}");

        var (played, won) = (Db.BattleStatistics.PlayTimes, Db.BattleStatistics.WinTimes);
        // Multiplying by 100.0 keeps the division in floating point, and a half rounds up: 1 win
        // in 8 is 12.5 and shows 13%, where the default rounding to even would give 12. With no
        // matches played the rate is 0 instead of a division by zero.
        var winRate = played > 0 ? Math.Round(won * 100.0 / played, MidpointRounding.AwayFromZero) : 0;
        PlayTimesText.SetNumber(played);
        WinRateText.Text = Invariant($"{winRate}%");
    }

    private void ChangeAvatar(int avatarId)
    {
        AvatarImage.Load(HeroAssets.AvatarPath(avatarId));
        GameEvents.OnAvatarChange.Dispatch();
    }
}
