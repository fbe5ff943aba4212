global using Kolbi.Backend.Catalogues;
global using Kolbi.Backend.Hosting;
global using Kolbi.Backend.Players;
global using Kolbi.Backend.Requests;
global using Kolbi.Backend.Storage;
