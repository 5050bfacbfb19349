namespace ValtrixKart.Screens.Framework;

/// <summary>A subscriber of the back key (Escape, the gamepad's B).</summary>
public delegate void AndroidBackKeyHandler();
