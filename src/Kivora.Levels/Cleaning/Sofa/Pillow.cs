using Kivora.KorrinCommon;
using Kivora.KorrinEnums;

namespace Kivora.CleanSofaLevel;

/// <summary>Tells the pillows apart, by what is hidden under them.</summary>
public sealed class Pillow : ObjectType<PillowType>;
