namespace Townwatch.Engine;

/// <summary>How a box arranges its children: over one another, left to right, or top to bottom.</summary>
public enum Flow { Stack, Row, Column }
