// Placeholder entry point until the desktop host lands.
return 0;
