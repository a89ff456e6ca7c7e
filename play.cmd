@echo off
rem Runs the game. It is published (precompiled, so it starts fast) the first time and again only
rem when the code or the assets changed since, so an unchanged game starts without a build check.
setlocal
set "here=%~dp0"
set "out=%here%out\game"
set "exe=%out%\CookieCafe.exe"
powershell -NoProfile -ExecutionPolicy Bypass -Command ^
  "$exe = $env:exe; if (-not (Test-Path $exe)) { exit 1 };" ^
  "$stamp = (Get-Item $exe).LastWriteTimeUtc;" ^
  "$roots = @(Join-Path $env:here 'src'), (Join-Path $env:here 'assets'), (Join-Path $env:here 'Directory.Build.props');" ^
  "$newer = Get-ChildItem -Path $roots -Recurse -File | Where-Object { $_.FullName -notmatch '\\(bin|obj)\\' -and $_.LastWriteTimeUtc -gt $stamp } | Select-Object -First 1;" ^
  "if ($newer) { exit 1 } else { exit 0 }"
if errorlevel 1 (
  echo Building the game ^(once, and after each change^)...
  dotnet publish "%here%src\CookieCafe.Desktop" -c Release -o "%out%" -nologo -v q || exit /b 1
  powershell -NoProfile -Command "(Get-Item $env:exe).LastWriteTimeUtc = (Get-Date).ToUniversalTime()"
)
"%exe%" %*
