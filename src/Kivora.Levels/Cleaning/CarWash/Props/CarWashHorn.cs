namespace Kivora.CarWash;

/// <summary>Honks when its collider is pressed.</summary>
public sealed class CarWashHorn : Component, IPressHandler
{
    public void OnPointerPress() => AudioHelper.PlaySoundIfNotPlaying(ESound.CarWash_Horn, false);
}
