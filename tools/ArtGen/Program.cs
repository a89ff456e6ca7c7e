/*
 * Passes the command-line arguments to ArtGenerator.Run and returns its result.
 */
using CookieCafe.ArtGen;

return ArtGenerator.Run(args);
