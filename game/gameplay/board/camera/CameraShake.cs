using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// Shakes the level camera when an effect asks for it (the CameraShake event): the camera swings about where the
/// camera systems put it, <c>amount</c> world units at <c>frequency</c> swings a second, fading out over
/// <c>duration</c> seconds. A request of no duration or amount does nothing (the shipped shake records are all
/// zero); a new request replaces the one in progress. The swing is a fixed curve, so it draws on no random source.
/// </summary>
public class CameraShake : Behaviour, ICameraShakeListener
{
    private GameEntity? _listenerEntity;
    private float _duration;
    private float _remaining;
    private float _amount;
    private float _frequency;
    private Vector3 _applied;
    private Vector3 _rest;
    private Vector3 _lastPosition;

    /// <summary>True while a shake is in progress.</summary>
    public bool IsShaking => _remaining > 0f;

    protected override void OnEnable()
    {
        if (_listenerEntity is { isEnabled: true })
            return;
        _listenerEntity = Contexts.sharedInstance.game.CreateEntity();
        _listenerEntity.AddCameraShakeListener(this);
    }

    protected override void OnDisable()
    {
        Stop();
        if (_listenerEntity is { isEnabled: true } entity)
            entity.Destroy();
        _listenerEntity = null;
    }

    public void OnCameraShake(GameEntity entity, float duration, float amount, float uiAmount, float frequency)
    {
        if (duration <= 0f || amount <= 0f)
            return;
        _duration = duration;
        _remaining = duration;
        _amount = amount;
        _frequency = frequency > 0f ? frequency : 1f;
    }

    protected override void Update()
    {
        if (_remaining <= 0f)
            return;
        _remaining -= Time.DeltaTime;
        if (_remaining <= 0f)
        {
            Stop();
            return;
        }
        float elapsed = _duration - _remaining;
        float fade = _remaining / _duration;
        float phase = elapsed * _frequency * 2f * MathF.PI;
        Apply(new Vector3(MathF.Sin(phase), MathF.Cos(phase * 1.3f) * 0.5f, 0f) * (_amount * fade));
    }

    /// <summary>Moves the camera by the offset, taken from where it would be without the last one; a camera
    /// moved meanwhile by the camera systems is taken as it stands.</summary>
    private void Apply(Vector3 offset)
    {
        var position = Transform.Position;
        if (_applied == Vector3.Zero || position != _lastPosition)
            _rest = position;
        _applied = offset;
        _lastPosition = _rest + offset;
        Transform.Position = _lastPosition;
    }

    private void Stop()
    {
        _remaining = 0f;
        if (_applied != Vector3.Zero && Transform.Position == _lastPosition)
            Transform.Position = _rest;
        _applied = Vector3.Zero;
    }
}
