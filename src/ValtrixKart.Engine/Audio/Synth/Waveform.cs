namespace ValtrixKart.Engine.Audio.Synth;

/// <summary>The oscillator's shape. Noise holds a new random value at the tone's frequency, so a low
/// frequency rumbles and a high one hisses.</summary>
public enum Waveform { Sine, Square, Saw, Triangle, Noise }
