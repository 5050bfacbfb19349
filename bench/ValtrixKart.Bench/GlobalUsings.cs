// The kinds that several parts of the game name.
global using ValtrixKart.Shared;
