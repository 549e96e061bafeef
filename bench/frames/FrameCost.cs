namespace Falkwyn.Bench;

/// <summary>What one frame took. A frame that needed no drawing has no drawing time.</summary>
internal readonly record struct FrameCost(double LogicMs, double? DrawMs, long Bytes, long Layouts);
