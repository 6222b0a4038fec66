// Zombies and snipers are met by the hazards, characters, mechanisms and traps of every folder.
global using Pinworks.Game.Enemies;
