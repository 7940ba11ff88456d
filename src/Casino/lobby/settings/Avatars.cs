using Casino.Core;
using Engine;
using Engine.Prefs;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The chosen avatar's position in every avatar list of the lobby ("avatarValue", 0 until one is chosen).</summary>
public static class AvatarChoice
{
    public const string Key = "avatarValue";

    public static int Index => Prefs.GetInt(Key, 0);

    public static Sprite? At(IReadOnlyList<Sprite?> sprites, int index) => index >= 0 && index < sprites.Count ? sprites[index] : null;
}

/// <summary>One avatar toggle of the picker: switched on, it shows its avatar as the profile picture.</summary>
public class ChangeProfile : Component
{
    public Image? playerProfileImage;
    public Sprite? sprite;
    public Toggle? toggle;

    protected override void OnStart()
    {
        if (toggle == null) return;
        toggle.OnValueChanged.AddListener(Switched);
        toggle.Interactable = !toggle.IsOn;
    }

    void Switched(bool on)
    {
        if (toggle != null) toggle.Interactable = !on;
        if (!on) return;
        SetImage(sprite);
        MissionManager.Existing?.EmitMissionEvent(new MissionEventRequest { eventId = "profileAvatarChange" });
    }

    public void SetImage(Sprite? picture)
    {
        if (playerProfileImage == null || picture == null) return;
        playerProfileImage.Sprite = picture;
        playerProfileImage.Enabled = true;
    }
}

/// <summary>The avatar picker: starts on the stored avatar; confirm stores the one switched on.</summary>
public class MenuAvatarController : Component
{
    public Image? playerImage;
    public List<Toggle> toggles = new();
    public List<Sprite?> sprites = new();
    public ChangeProfile? profileScript;

    protected override void OnStart() => ShowStored();

    /// <summary>Switches on the stored avatar's toggle and shows it as the profile picture (again once the pictures are in).</summary>
    public void ShowStored()
    {
        var index = AvatarChoice.Index;
        if (index >= 0 && index < toggles.Count) toggles[index].IsOn = true;
        profileScript?.SetImage(AvatarChoice.At(sprites, index));
    }

    public void SubmitHandler()
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (!toggles[i].IsOn) continue;
            if (playerImage != null && AvatarChoice.At(sprites, i) is { } s)
            {
                playerImage.Sprite = s;
                playerImage.Enabled = true;
            }
            Prefs.SetInt(AvatarChoice.Key, i);
        }
    }
}

/// <summary>An avatar picture elsewhere in the lobby: the stored avatar.</summary>
public class PlayerAvatar : Component
{
    public List<Sprite?> sprites = new();
    public Image? playerImage;

    protected override void OnStart() => Show();

    public void Show()
    {
        if (playerImage == null || AvatarChoice.At(sprites, AvatarChoice.Index) is not { } s) return;
        playerImage.Sprite = s;
        playerImage.Enabled = true;
    }
}

/// <summary>The profile's name, id and coins; copies the id to the clipboard.</summary>
public class PlayerNameUpdater : Component
{
    public const float CopiedSeconds = 1.5f;

    public Text? playerName;
    public Text? playerCoins;
    public Text? playerId;
    public SceneObject? copiedPanel;

    protected override void OnStart()
    {
        Listen(() => APICommunicationManager.CoinsSet += ShowCoins);
        if (playerName != null) playerName.Value = AuthenticationManager.Existing?.GetUsername() ?? "";
        if (playerId != null) playerId.Value = AuthenticationManager.Existing?.GetUserId() ?? "";
    }

    protected override void OnEnable() => ShowCoins(0);

    void ShowCoins(decimal _)
    {
        if (playerCoins != null) playerCoins.Value = MainMenuSettings.Coins();
    }

    public void CopyToClipboard()
    {
        Device.ClipboardText = playerId?.Value ?? "";
        EnablePopUp();
        CancelScheduled(DisablePopUp);
        Schedule(DisablePopUp, CopiedSeconds);
    }

    public void EnablePopUp() => copiedPanel?.SetActive(true);
    public void DisablePopUp() => copiedPanel?.SetActive(false);
}
