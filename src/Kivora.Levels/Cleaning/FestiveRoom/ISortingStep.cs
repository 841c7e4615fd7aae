namespace Kivora.EasterCleanLevel;

/// <summary>A step that counts the things put in their places, and ends when every listed one is.</summary>
public interface ISortingStep
{
    int DoneObjectCount { get; set; }
    void PlayPickUpSound();
    void PlayCorrectSound();
}
