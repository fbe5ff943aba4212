global using Kolbi.Backend.Tests.Support;
