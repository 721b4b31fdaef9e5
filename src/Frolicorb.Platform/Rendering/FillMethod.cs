/*
 * Selects how a sprite command is filled; its radial origin and direction matter only for
 * Radial360.
 */
namespace Frolicorb.Platform.Rendering;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }
