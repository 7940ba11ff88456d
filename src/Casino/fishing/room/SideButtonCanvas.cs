using Casino.Core;
using Casino.Fishing.Hosting;
using Engine;
using Engine.UI;

namespace Casino.Fishing;

/// <summary>The owner's side buttons: auto fire, lock-on, sound, bet up and down, the info screen and the exit.</summary>
public class SideButtonCanvas : Component
{
    public PlayerController? player;
    public SceneObject? infoMenu;
    /// <summary>The sound switch; its face shows the stored sound state when the panel starts.</summary>
    public SFXGameControls? sound;
    public readonly List<Button> buttons = new();
    public bool _playerExit;

    protected override void OnStart()
    {
        _playerExit = false;
        sound?.ChangeSprite();
    }

    public void SetPlayer(PlayerController pc) => player = pc;

    public void SetInteractable(bool on)
    {
        foreach (var b in buttons) b.Interactable = on;
    }

    public void Auto() { player?.Auto(); CanvasController.ButtonPressSound(); }
    public void LockFish() { player?.Lock(); CanvasController.ButtonPressSound(); }
    public void Mute() => sound?.Sound();
    public void AddBet() { player?.AddBet(); CanvasController.ButtonPressSound(); }
    public void RemoveBet() { player?.RemoveBet(); CanvasController.ButtonPressSound(); }
    public void InfoOpen() { infoMenu?.SetActive(true); CanvasController.ButtonPressSound(); }
    public void InfoClose() { infoMenu?.SetActive(false); CanvasController.ButtonPressSound(); }

    public void Exit()
    {
        _playerExit = true;
        CanvasController.ButtonPressSound();
        AudioManager.Existing?.ClearAudioComponent();
        // Kept before the reset on the next line, because the game record below depends on it.
        var wasSingle = MultiplayerManager.IsSinglePlayer;
        MultiplayerManager.IsSinglePlayer = false;
        var mm = MultiplayerManager.Existing;
        if (mm != null)
        {
            // PlayerSpawner waits for this flag; left set, it would let a later wait pass at once.
            mm.isFishSpawnerSpawned = false;
            if (mm.isExperience)
            {
                // Only a multiplayer session is recorded, and its totals are read while the player
                // is still connected.
                if (!wasSingle && player != null)
                    AuthenticationManager.Existing?.SetGameRecord(player.GetBalanceBefore(), player.GetTotalPlayed(), player.GetTotalWin(), player.GetTotalCoins(), "exit");
                mm.isExperience = false;
            }
        }
        // Comes last, since the steps above still read from the player.
        player?.Disconnect();
    }

    // Left some other way (idle watchdog, insufficient coins, the room replaced): the room's sounds go all the same.
    protected override void OnDisable()
    {
        // After Exit the sounds are already cleared; only this other path also sets isCleared.
        if (_playerExit || AudioManager.Existing is not { } audio) return;
        audio.ClearAudioComponent();
        audio.isCleared = true;
    }
}
