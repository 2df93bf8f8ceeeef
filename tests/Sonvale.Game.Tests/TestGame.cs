// The game that tests play. It fails the test, when disposed of, on any report that the test did not expect.
global using TestGame = Sonvale.Dev.Playing.WindowlessGame;
