namespace Wakeline.Engine.UI;

// Values for Image.fillOrigin, by fill method. The numbers are what the field holds.

public enum OriginHorizontal { Left = 0, Right = 1 }

public enum OriginVertical { Bottom = 0, Top = 1 }

/// <summary>The corner a quarter-turn fill turns around.</summary>
public enum Origin90 { BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3 }

/// <summary>The edge whose middle a half-turn fill turns around.</summary>
public enum Origin180 { Bottom = 0, Left = 1, Top = 2, Right = 3 }

/// <summary>Where a full-turn fill starts.</summary>
public enum Origin360 { Bottom = 0, Right = 1, Top = 2, Left = 3 }
