/*
 * Follows the static events of BaseActivatedFieldBooster. An activation shows the overlay with the
 * object of that booster and lifts the field above it; a deactivation fades the overlay out and
 * then puts both back. The back button only cancels the waiting booster, and the result returns
 * here as the deactivation event. Both fades share one tween field, so that a new one replaces the
 * one still running.
 */
using Tavrel.Player;

namespace Tavrel.Numbers.Boosters;

/// <summary>While a booster waits for its target, dims everything but the field and says what to pick.</summary>
public sealed class UIActivatedBoosterBlocker(
    CanvasGroup overlay, Button backButton, IReadOnlyDictionary<EInventoryItem, Node> boosterObjects, Node field, Node below, Node above)
    : Component
{
    private const float FadeTime = 0.5f;

    private readonly CanvasGroup _boosterBlockCanvasGroup = overlay;
    private readonly Node _boosterBlockGO = overlay.Node;
    private readonly Button _backButton = backButton;
    private readonly IReadOnlyDictionary<EInventoryItem, Node> _boosterObjects = boosterObjects;
    private readonly Node _field = field;
    private readonly Node _fieldPlace1 = below;
    private readonly Node _fieldPlace2 = above;
    private Tween? _sequence;

    protected override void OnFirstFrame()
    {
        BaseActivatedFieldBooster.OnBoosterActivated += OnBoosterActivated;
        BaseActivatedFieldBooster.OnBoosterDeactivated += OnBoosterDeactivated;
        _backButton.Clicked += BaseActivatedFieldBooster.CancelBostersActivation;
        PutAway();
    }

    protected override void OnDestroyed()
    {
        // The events are static and outlive this component; left subscribed, it would still be
        // called after its destruction.
        BaseActivatedFieldBooster.OnBoosterActivated -= OnBoosterActivated;
        BaseActivatedFieldBooster.OnBoosterDeactivated -= OnBoosterDeactivated;
    }

    private void OnBoosterActivated(EInventoryItem boosterType)
    {
        Log.Info($"OnBoosterActivated {boosterType}");
        _boosterBlockGO.SetActive(true);
        TurnOnBooster(boosterType);
        // A fade-out may still be running, and its completion would put away the overlay that has
        // just been shown.
        _sequence.SafeKill();
        _boosterBlockCanvasGroup.Alpha = 0;
        _sequence = _boosterBlockCanvasGroup.FadeTo(1, FadeTime);
        // The field keeps its place on the screen; only its parent changes, from below the overlay
        // to above it.
        _field.SetParent(_fieldPlace2, keepWorldPose: true);
    }

    private void OnBoosterDeactivated(EInventoryItem boosterType)
    {
        Log.Info($"OnBoosterDeactivated {boosterType}");
        _sequence.SafeKill();
        // The field goes back only when the fade has ended, so it stays above the overlay for that
        // half second.
        _sequence = _boosterBlockCanvasGroup.FadeTo(0, FadeTime).OnComplete(() =>
        {
            Log.Info($"OnBoosterDeactivated _boosterBlockGO.SetActive(false) {boosterType}");
            PutAway();
        });
    }

    /// <summary>An object that fails to switch over is logged, and the rest are left as they are; the overlay comes up all the same.</summary>
    private void TurnOnBooster(EInventoryItem boosterType)
    {
        try
        {
            foreach (var (type, boosterObject) in _boosterObjects)
                boosterObject.SetActive(type == boosterType);
        }
        catch (Exception error)
        {
            Log.Error("UIActivatedBoosterBlocker -> TurnOnBooster " + boosterType + " " + error.Message);
        }
    }

    private void PutAway()
    {
        _boosterBlockGO.SetActive(false);
        _field.SetParent(_fieldPlace1, keepWorldPose: true);
    }
}
