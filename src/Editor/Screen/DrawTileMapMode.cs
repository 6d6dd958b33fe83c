/*
 * Tells which tool draws, where none means that both tool toggles are off.
 */
namespace Townwatch.Editor;

public enum DrawTileMapMode { none = -1, Pencil, Fill }
