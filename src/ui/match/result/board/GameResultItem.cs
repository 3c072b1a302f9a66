/*
 * Shows one player's hero, skill, name and score, and offers the info and invite buttons.
 * ResultBoard calls SetData for each row that has a player; clicks on the info button go out
 * through InfoClicked, which GameResultUI answers with the player's card.
 */
namespace Varnhold.UI;

/// <summary>One player's row of the scoreboard, from which they can be looked up and asked to be friends.</summary>
internal sealed class GameResultItem : Widget
{
    /// <summary>
    /// Null until SetData runs. The button handlers rely on it being set, while Id falls back to 0.
    /// </summary>
    private PlayerHeroData? _player;

    /// <summary>The player's card is asked for, and whether they can still be invited.</summary>
    public event Action<PlayerHeroData, bool>? InfoClicked;

    public required Image HeroIcon { get; init; }
    public required Image SkillIcon { get; init; }
    public required SceneObject Frame { get; init; }
    public required Label NameText { get; init; }
    public required Label HeroText { get; init; }
    public required Label KdText { get; init; }
    public required Button InfoButton { get; init; }
    public required Button InviteButton { get; init; }

    public int Id => _player?.CommandId ?? 0;

    public void SetData(PlayerHeroData player, string killsAndDeaths, bool isOwn)
    {
        // Has to come before the invite check below, which looks up the friend by Id and so reads
        // this field.
        _player = player;
        var design = DesignManager.Instance;
        var hero = design.Row<DesignSkinData>(player.SkinId).Hero;
        // The own level comes from the account's data, the others' from the match data.
        var level = isOwn ? AccountManager.Instance.Db.GetCharData(hero.Id).Level : player.Level;
        HeroIcon.Load(hero.HeadPath);
        if (design.Find<DesignSkillData>(player.SkillId) is { } skill)
            SkillIcon.Load(HeroAssets.SkillPath(skill));
        NameText.Text = player.PlayerName;
        HeroText.Text = $"{StringHelper.GetString(hero.NameId)} {HeroCollection.LevelText(level)}";
        KdText.Text = killsAndDeaths;

        Frame.SetActive(isOwn);
        if (isOwn)
            NameText.Color = HeroText.Color = KdText.Color = Theme.Green;
        InfoButton.Visible = !isOwn && ServerController.Instance.SocialServerConnector.IsConnect;
        // Inviting needs the info button to be on offer too. An AI player can be invited
        // regardless of the friend list, a human only when not in it yet.
        InviteButton.Visible = InfoButton.Visible && (player.IsAI || SocialManager.Instance.GetFriendById(Id) is null);
    }

    protected override void OnCreated()
    {
        InfoButton.Clicked += () => InfoClicked?.Invoke(_player!, InviteButton.Interactable);
        InviteButton.Clicked += Invite;
    }

    private void Invite()
    {
        // Disabled before the request goes out, so a second click cannot send another. InfoClicked
        // also passes this state on to the card.
        InviteButton.Interactable = false;
        SocialPlayerInfoUI.InviteAsFriend(Id, _player!.IsAI);
    }
}
