namespace Framework;

/// <summary>Every piece of music. The clip of a value is the one that bears its name.</summary>
public enum EMusic
{
    None = 0,
    BGM = 1,
    emc_BGM2 = 2,
}
