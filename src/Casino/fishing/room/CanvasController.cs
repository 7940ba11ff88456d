/*
 * Shows one seat's state on its player object and passes the owner's bet buttons on to
 * PlayerController. On start the server copies the position id into seatIndex, and the change
 * handler then paints the backgrounds and the seat label from it. Name, coins, bet and win banner
 * come in through public setters, which skip widgets that are not assigned. Spawning subscribes to
 * the seat value and despawning unsubscribes, so keep the two paired.
 */
using System.Globalization;
using Casino.Core;
using Engine;
using Engine.Networking;
using Engine.UI;

namespace Casino.Fishing;

/// <summary>
/// The seat HUD on every copy of a player object: name, coins, bet, seat label and colours, win banner. The seat
/// is server-written state, so a client that joins later sees the looks of the seats that were already taken.
/// </summary>
public class CanvasController : NetworkedComponent
{
    public static CanvasController? Instance => EngineLoop.Current.Singletons.Get<CanvasController>();

    public PlayerController? playerController;
    public Text? playerNameText, playerCoinText, betAmountText, playerPositionText;
    public SceneObject? positionMessage;
    public SceneObject? winEffectObject;
    public Text? winText;
    public Image? backgroundImage, betBackgroundImage, balanceBackgroundImage;
    public bool changeGunBackground = true, changeBetBackground = true, changeBalanceBackground = true, hasPositionText = true, hasWinEffect = true;
    public readonly List<Color> backgroundList = new(), betBackgroundSpriteList = new(), balanceBackgroundSpriteList = new();

    /// <summary>Seat index of this player object, -1 until the server seats it.</summary>
    public readonly SharedVariable<int> seatIndex = new(-1, SharedWrite.Server);

    protected override void OnCreate() => EngineLoop.Current.Singletons.Take(this);

    protected override void OnNetworkSpawn()
    {
        seatIndex.ValueChanged += OnSeatChanged;
        // The handler hears only later changes, so a seat set before this copy spawned is applied
        // here.
        ApplySeatLooks(seatIndex.Value);
    }

    protected override void OnNetworkDespawn() => seatIndex.ValueChanged -= OnSeatChanged;

    protected override void OnStart()
    {
        if (GetComponentInParent<Canvas>() is { } c) c.WorldCamera = Engine.Rendering.Camera.Main;
        if (IsOwner && positionMessage != null)
        {
            positionMessage.SetActive(true);
            Schedule(HidePositionMessage, 5f);
        }
        // Only the server may write the seat. The looks follow from ValueChanged, so nothing is
        // painted directly here.
        if (IsServer && playerController != null) seatIndex.Value = playerController.GetPositionId();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EngineLoop.Current.Singletons.Release(this);
    }

    void HidePositionMessage() => positionMessage?.SetActive(false);

    void OnSeatChanged(int old, int now) => ApplySeatLooks(now);

    void ApplySeatLooks(int seat)
    {
        // An unseated object keeps its current looks; a negative seat would pass the upper-bound
        // check in SetLook and throw on the index.
        if (seat < 0) return;
        if (changeGunBackground) SetLook(backgroundImage, backgroundList, seat);
        if (changeBetBackground) SetLook(betBackgroundImage, betBackgroundSpriteList, seat);
        if (changeBalanceBackground) SetLook(balanceBackgroundImage, balanceBackgroundSpriteList, seat);
        // Seats count from 0 but the label from 1: seat 0 reads 1P, seat 3 reads 4P.
        if (hasPositionText && playerPositionText != null) playerPositionText.Value = (seat + 1).ToString(CultureInfo.InvariantCulture) + "P";
    }

    /// <summary>
    /// A seat past the end of the list keeps the colour it has: with four colours, seat 4 is left
    /// alone.
    /// </summary>
    static void SetLook(Image? image, List<Color> looks, int seat)
    {
        if (image != null && seat < looks.Count) image.Color = looks[seat];
    }

    public void SetPlayerName()
    {
        if (playerNameText != null && playerController != null) playerNameText.Value = playerController.GetPlayerName();
    }

    public void SetTotalCoins(decimal coins)
    {
        if (playerCoinText != null) playerCoinText.Value = PlayerController.Hundredths(coins);
    }

    public void SetBetAmount(decimal bet)
    {
        if (betAmountText != null) betAmountText.Value = PlayerController.Hundredths(bet);
    }

    public void DisplayWinEffect(int val)
    {
        if (!hasWinEffect || winEffectObject == null) return;
        winEffectObject.SetActive(true);
        if (winText != null) winText.Value = val.ToString(CultureInfo.InvariantCulture);
        // The older hide is dropped so a new win gets its full four seconds: wins at 0 s and 3 s
        // keep the banner up until 7 s instead of 4 s.
        CancelScheduled(HideWinEffect);
        Schedule(HideWinEffect, 4f);
    }

    void HideWinEffect() => winEffectObject?.SetActive(false);

    /// <summary>
    /// Acts only on the owner's copy. PlayerController changes the bet; the label here moves only
    /// when SetBetAmount is called.
    /// </summary>
    public void AddBet()
    {
        if (!IsOwner || playerController == null) return;
        playerController.AddBet();
        AudioManager.Existing?.Play("Bet");
    }

    public void RemoveBet()
    {
        if (!IsOwner || playerController == null) return;
        playerController.RemoveBet();
        AudioManager.Existing?.Play("Bet");
    }

    public static void ButtonPressSound() => AudioManager.Existing?.Play("ButtonPress");

    /// <summary>Server: takes the seat's object out of the room on every copy.</summary>
    public void DespawnCanvas()
    {
        if (!IsServer) { Log.Warning("Only the server can take a seat out of the room."); return; }
        NetworkObject!.Despawn(destroy: true);
    }
}
