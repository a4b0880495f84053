global using Kestrelby.Files;
global using Kestrelby.GameServer.Api;
global using Kestrelby.GameServer.Content;
global using Kestrelby.GameServer.Storage;
global using Kestrelby.GameServer.Wire;
